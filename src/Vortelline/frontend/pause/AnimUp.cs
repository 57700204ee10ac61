namespace Vortelline.Frontend;

/// <summary>
/// Plays its object's opening clip at double speed each time the object is shown, so a panel pops in; over a
/// paused round, where game time stands still, the clip runs on frames instead.
/// </summary>
public class AnimUp : Behaviour
{
    public const string Clip = "WorldTake";

    private Animation? animation;

    public override void OnEnable()
    {
        animation = GameObject.GetComponent<Animation>();
        if (animation == null || !animation.Play(Clip)) return;
        AnimationState? state = animation[Clip];
        if (state != null) state.Speed = 2f;
    }

    public override void Update()
    {
        if (Time.DeltaTime > 0f || animation == null || animation[Clip] is not { Playing: true } state) return;
        state.Time = MathF.Min(state.Time + Clock.FixedStep * state.Speed, state.Length);
        animation.Sample(Clip);
        if (state.Time >= state.Length) animation.Stop();
    }
}
