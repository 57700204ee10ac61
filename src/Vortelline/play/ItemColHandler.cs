namespace Vortelline.Play;

/// <summary>On the physical part of an item: turns contacts into hit-point loss.</summary>
public class ItemColHandler : Behaviour
{
    public const int PhysMod = 110;
    public const int dmgBarrier = 50;

    public int id;
    public ItemMatType itemMatType;

    public void SetId(int id) => this.id = id;

    public void SetType(ItemMatType itemMatType) => this.itemMatType = itemMatType;
}
