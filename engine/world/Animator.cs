namespace Tallowfen.Engine;

/// <summary>
/// Plays one clip at a time, starting with the first. A trigger plays the clip of its name once; after it, the animator
/// rests in the clip whose flag is set, or else in the first.
/// </summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private readonly bool[] flags = new bool[clips.Length];
    private int current;
    private float time;
    private int nextEvent;
    private bool isTriggered;

    /// <summary>Clips of the same names that replace the poses while <see cref="SecondLayerWeight"/> is a half or more.</summary>
    public IReadOnlyList<Clip> SecondLayer { get; init; } = [];

    public float SecondLayerWeight { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>Plays on while game time is stopped.</summary>
    public bool IsUnscaled { get; set; }

    public Clip Current => clips[current];
    public string CurrentState => Current.Name;

    /// <summary>Plays a clip from its start, and stays on its last pose unless it loops.</summary>
    public void Play(string state) => Enter(IndexOf(state), triggered: false);

    public void SetTrigger(string state) => Enter(IndexOf(state), triggered: true);

    public void SetBool(string state, bool value)
    {
        var index = IndexOf(state);
        if (flags[index] == value)
            return;
        flags[index] = value;
        if (!isTriggered && RestingClip != current)
            Enter(RestingClip, triggered: false);
    }

    protected override void OnEnable() => ShowPose();

    protected override void Update()
    {
        var clip = Current;
        if (time >= clip.Length && !clip.Loops)
            return;
        time += Speed * (IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        ShowPose();
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time && ReferenceEquals(clip, Current))
            clip.Events[nextEvent++].Callback();

        if (time < Current.Length)
            return;
        if (isTriggered)
            Enter(RestingClip, triggered: false);
        else if (clip.Loops)
            (time, nextEvent) = (time % clip.Length, 0);
    }

    private int RestingClip => Math.Max(0, Array.IndexOf(flags, true));

    private void Enter(int index, bool triggered)
    {
        (current, time, nextEvent, isTriggered) = (index, 0, 0, triggered);
        ShowPose();
    }

    private void ShowPose()
    {
        var clip = Current;
        for (var i = 0; SecondLayerWeight >= 0.5f && i < SecondLayer.Count; i++)
        {
            if (SecondLayer[i].Name == CurrentState)
                clip = SecondLayer[i];
        }
        clip.Pose(Math.Min(1, time / Current.Length));
    }

    private int IndexOf(string state)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].Name == state)
                return i;
        }
        throw new ArgumentException($"{Node} has no animation called {state}.");
    }
}
