namespace Vortelline.Play;

/// <summary>The root behaviour of a placed block, fox or carrot; the record's hit points are the truth, this mirrors them.</summary>
public class ItemHandler : Behaviour
{
    /// <summary>What instancing appends to a copy's name: "(Clone)".</summary>
    public const int CloneSuffixLength = 7;

    public int id;
    public ItemMatType itemMatType;
    [NoCopy] public GameObject? item;
    public int hp;
    public float rollingSound = -0.1f;

    public override void Awake()
    {
        string name = GameObject.Name;
        string templateName = name.Length > CloneSuffixLength ? name[..^CloneSuffixLength] : name;
        item = GameObject.FindChild(templateName) ?? GameObject;
    }

    public void SetId(int id)
    {
        this.id = id;
        ItemColHandler? col = item?.GetComponent<ItemColHandler>();
        if (col == null) return;
        col.SetId(id);
        col.SetType(itemMatType);
    }
}
