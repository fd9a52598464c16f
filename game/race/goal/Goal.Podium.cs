/*
 * Plays the timelines that bring a driver up to the podium and take them away again. The arrival
 * code awaits PrepareDancePerformance and then calls AnimateGoalDance; a computer driver goes on
 * to ReturnNPCInRandomTime, while the player's stays until Return is called. The spot lists are
 * read by order of arrival, and SpotOf finds that order again when Return is given a rank.
 */
namespace App;

// On the podium: the jump up, the dance, and the departure.
public sealed partial class Goal
{
    /// <summary>
    /// Tracks are bound and moves recognised by these names, so they must match those in the
    /// timeline templates.
    /// </summary>
    public const string MoveTrackName = "Transform Tween Track", ClipTrackName = "Animation Track";
    public const string BeginMove = "TransformTweenBeginClip", EndMove = "TransformTweenEndClip";
    public const string LeapMove = "TransformTweenBeginToEndClip";
    public const string TeleportName = "Teleport2";

    internal Template danceTimeline = null!, returnTimeline = null!;
    internal IReadOnlyList<Clip> jumpAnimationClips = [];

    internal int hideFlagDelayMs = 2000, charReturnAnimationDurationMs = 1000;
    internal float flagVertDiffFromPreparation = -0.7f, flagLocalMoveDuration = 0.5f;
    internal float minStayTime = 1, maxStayTime = 5;
    internal float effectRelativeY = -0.6f;

    /// <summary>Beams a driver away from the podium spot of that index.</summary>
    public Task Return(Driver driver, int index, CancellationToken cancellation)
    {
        var timeline = GenerateDirector(returnTimeline);
        timeline.Bind(ClipTrackName, driver.Avatar.Animator);
        timeline.Object.Child(TeleportName).Position = SpotOf(driver, index).Position + Vector3.Up * effectRelativeY;
        // The figure is hidden 1 s into the timeline by default, not at its end, and the task
        // waits for both.
        return Task.WhenAll(timeline.PlayAsync(cancellation), DeactivateCharacterAsync(driver.Avatar.Object, cancellation));
    }

    // Callers name the spot by rank, and in a photo finish the rank is not always the order of arrival.
    SceneObject SpotOf(Driver driver, int index) =>
        jumpEndTransforms[charParentTransforms.IndexOf(driver.Avatar.Object.Parent!) is var arrival and >= 0 ? arrival : index];

    Task PrepareDancePerformance(Animator animator, int index, CancellationToken cancellation)
    {
        var timeline = GenerateDirector(danceTimeline);
        // The move track carries the figure's parent, not the figure, which ChangeParent has
        // already centred on it; the animator is left free for the jump clip.
        timeline.Bind(MoveTrackName, charParentTransforms[index]);
        timeline.Bind(ClipTrackName, animator);
        CreateTransformTweenTrack(timeline.Track<MoveTrack>(MoveTrackName), jumpBeginTransforms[index], jumpEndTransforms[index]);
        SetRandomJumpAnimationClip(timeline.Track<ClipTrack>(ClipTrackName));
        return timeline.PlayAsync(cancellation);
    }

    void SetRandomJumpAnimationClip(ClipTrack track) => track.Clip = Dice.Pick(jumpAnimationClips);

    static void CreateTransformTweenTrack(MoveTrack track, SceneObject begin, SceneObject end)
    {
        // The first and last moves have the same spot at both ends and so hold still; only the
        // leap travels. Moves of other names keep their ends.
        foreach (var move in track.Moves)
        {
            (move.From, move.To) = move.Name switch
            {
                BeginMove => (begin, begin),
                LeapMove => (begin, end),
                EndMove => (end, end),
                _ => (move.From, move.To),
            };
        }
    }

    void AnimateGoalDance(Driver driver, int index, bool npc)
    {
        if (npc)
        {
            var plate = driver.FlagAndName;
            // Comes before LocalPosition is read, so the tween works in the spot's frame. Away
            // from the figure, the plate no longer follows its movements; by default it sinks 0.7
            // m in half a second.
            plate.SetParent(jumpEndTransforms[index], keepWorldPose: true);
            plate.TweenLocalPosition(plate.LocalPosition + Vector3.Up * flagVertDiffFromPreparation, flagLocalMoveDuration);
            // Not awaited, so the dance below starts at once and the plate disappears 2 s later by
            // default.
            HideFlagAndName(driver, DestroyToken).Forget();
        }
        driver.Avatar.Object.Get<SwitchAnim>().AnimateDance(npc);
    }

    async Task HideFlagAndName(Driver driver, CancellationToken cancellation)
    {
        await Wait.Milliseconds(hideFlagDelayMs, cancellation);
        driver.FlagAndName.Active = false;
    }

    async Task ReturnNPCInRandomTime(Driver driver, int index, CancellationToken cancellation)
    {
        // The stay counts from the start of the dance, as AnimateGoalDance does not wait for its
        // end.
        await Wait.Seconds(Dice.Range(minStayTime, maxStayTime), cancellation);
        await Return(driver, index, cancellation);
    }

    async Task DeactivateCharacterAsync(SceneObject character, CancellationToken cancellation)
    {
        await Wait.Milliseconds(charReturnAnimationDurationMs, cancellation);
        character.Active = false;
    }

    Timeline GenerateDirector(Template timeline) => timeline.Instantiate(Object).Get<Timeline>();
}
