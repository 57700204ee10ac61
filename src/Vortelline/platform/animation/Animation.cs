using System.Reflection;

namespace Vortelline.Platform;

/// <summary>
/// Named clips on an object. Playing a clip stops the others; time runs with the game's time scale, so
/// a pause freezes it. A clip that does not loop stops on its last frame.
/// </summary>
public sealed class Animation : Behaviour
{
    public List<AnimationClip> clips = new();

    /// <summary>The clip that starts by itself when the object enters the scene, if any.</summary>
    public string playOnStart = "";

    private readonly Dictionary<string, AnimationState> states = new();

    public AnimationState? this[string name] => State(name);

    public override void Start()
    {
        if (playOnStart.Length > 0) Play(playOnStart);
    }

    /// <summary>Plays a clip from its start; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        AnimationState? state = State(name);
        if (state == null) return false;
        foreach (AnimationState other in states.Values) other.Playing = false;
        state.Time = 0f;
        state.Playing = true;
        Apply(state);
        return true;
    }

    public bool IsPlaying(string name) => State(name)?.Playing ?? false;

    public bool IsPlaying() => states.Values.Any(s => s.Playing);

    public void Stop()
    {
        foreach (AnimationState s in states.Values) s.Playing = false;
    }

    /// <summary>Applies a clip at its current time without playing it.</summary>
    public void Sample(string name)
    {
        AnimationState? state = State(name);
        if (state != null) Apply(state);
    }

    public override void Update()
    {
        foreach (AnimationState s in states.Values)
        {
            if (!s.Playing) continue;
            s.Time += Time.DeltaTime * s.Speed;
            float length = s.Length;
            if (s.Clip.loop && length > 0f)
            {
                s.Time %= length;
                if (s.Time < 0f) s.Time += length;
            }
            else if (s.Time >= length || s.Time < 0f)
            {
                s.Time = Math.Clamp(s.Time, 0f, length);
                s.Playing = false;
            }
            Apply(s);
        }
    }

    private AnimationState? State(string name)
    {
        if (states.TryGetValue(name, out AnimationState? state)) return state;
        AnimationClip? clip = clips.FirstOrDefault(c => c.name == name);
        if (clip == null) return null;
        state = new AnimationState(clip);
        states[name] = state;
        return state;
    }

    private void Apply(AnimationState state)
    {
        foreach (AnimationTrack track in state.Clip.tracks)
        {
            Transform? target = track.target.Length == 0 ? Transform : Transform.Find(track.target);
            if (target == null) continue;
            float v = track.Sample(state.Time);
            switch (track.property)
            {
                case TrackProperty.PositionX: target.LocalPosition = target.LocalPosition with { X = v }; break;
                case TrackProperty.PositionY: target.LocalPosition = target.LocalPosition with { Y = v }; break;
                case TrackProperty.PositionZ: target.LocalPosition = target.LocalPosition with { Z = v }; break;
                case TrackProperty.RotationZ: target.LocalEulerAngles = target.LocalEulerAngles with { Z = v }; break;
                case TrackProperty.ScaleX: target.LocalScale = target.LocalScale with { X = v }; break;
                case TrackProperty.ScaleY: target.LocalScale = target.LocalScale with { Y = v }; break;
                case TrackProperty.Scale: target.LocalScale = new Vector3(v, v, v); break;
                case TrackProperty.Alpha: SetAlpha(target.GameObject, v); break;
                case TrackProperty.Picture:
                    if (track.pictures.Length > 0) SetPicture(target.GameObject, track.pictures[Math.Min(track.KeyAt(state.Time), track.pictures.Length - 1)]);
                    break;
            }
        }
    }

    // Pictures and colours belong to whichever renderer the object has; they share the member names.
    private static void SetAlpha(GameObject o, float alpha)
    {
        foreach (Component c in o.Components)
        {
            FieldInfo? f = c.GetType().GetField("color");
            if (f?.FieldType == typeof(Color)) f.SetValue(c, ((Color)f.GetValue(c)!).WithAlpha(alpha));
        }
    }

    private static void SetPicture(GameObject o, Texture picture)
    {
        foreach (Component c in o.Components)
        {
            FieldInfo? f = c.GetType().GetField("texture");
            if (f?.FieldType == typeof(Texture)) f.SetValue(c, picture);
        }
    }
}
