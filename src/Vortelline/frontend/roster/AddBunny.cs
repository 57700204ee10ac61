using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// One bunny of the lost panel's roster, for a price in coins: a tap opens the yes/no question when the
/// balance covers the price, and "yes" buys the bunny. The card is darker while the balance is short.
/// </summary>
public class AddBunny : SwitchGUIButton
{
    /// <summary>Frames between two pictures of the little animation.</summary>
    public const int AnimationStep = 5;

    public const string ReminderSound = "sure";
    public const float ReminderSeconds = 1f;

    public static readonly Color Affordable = Color.White;
    public static readonly Color Short = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>Which bunny, 0 to 4 (<see cref="RosterBunnies"/>).</summary>
    public int BunnyId;

    public int Price;

    /// <summary>The pictures of the little animation, the first the card at rest.</summary>
    public Texture[] Texs = [];

    /// <summary>The yes/no question ("question").</summary>
    public GameObject? Question;

    /// <summary>The animation is running.</summary>
    public bool Anim;

    public int TexId;

    public bool Up = true;

    public override string Kind => ButtonKinds.AddBunny;

    /// <summary>The roster position.</summary>
    public override int Index => RosterBunnies.PositionOf(BunnyId);

    public override bool CanPress => !QuestionShown && Coin.GetCoins() >= Price;

    private bool QuestionShown => Question != null && Question.ActiveInHierarchy;

    public override void OnEnable() => ShowLook();

    protected override void ButtonUpdate()
    {
        ShowLook();
        Animate();
    }

    protected override void OnTapped()
    {
        if (QuestionShown || Question == null) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        if (Coin.GetCoins() < Price) return;
        Question.SetActive(true);
        Question.GetComponent<BunnyQuestion>()?.Ask(this);
        foreach (YesNo answer in Question.GetComponentsInChildren<YesNo>()) answer.AddBunny = this;
        Scene.Find(MenuChooseBunnySelector.ObjectName)?.GetComponent<MenuChooseBunnySelector>()?.Select(BunnyId);
        DelayedSound.Play(Scene, ReminderSound, ReminderSeconds);
    }

    /// <summary>The answer to the question; the question closes either way.</summary>
    public void AddBunnyYesNo(bool yes)
    {
        if (yes) BunnyPurchase.TryBuy(Round.InScene(), Scene.FindObjectOfType<ResultScreen>(), BunnyId, Price);
        Question?.SetActive(false);
    }

    private void ShowLook()
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.color = Coin.GetCoins() >= Price ? Affordable : Short;
        UiText? label = GameObject.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<UiText>();
        if (label != null) label.text = Price.ToString(CultureInfo.InvariantCulture);
    }

    // One run plays the pictures forward to the last and back to the first.
    private void Animate()
    {
        if (!Anim || Texs.Length < 2 || Time.FrameCount % AnimationStep != 0) return;
        TexId += Up ? 1 : -1;
        if (TexId <= 0)
        {
            TexId = 0;
            Up = !Up;
            Anim = false;
        }
        else if (TexId >= Texs.Length - 1)
        {
            TexId = Texs.Length - 1;
            Up = !Up;
        }
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.texture = Texs[TexId];
    }
}
