namespace App;

/// <summary>The course of one race, in order.</summary>
public enum StageState
{
    None,

    /// <summary>The cars and the camera are built.</summary>
    Initialized,

    /// <summary>The fade has lifted.</summary>
    Ready,

    /// <summary>The home screen, in front of the start line.</summary>
    Playing,

    /// <summary>The player has crossed the start line.</summary>
    Started,
    BonusStarted,

    /// <summary>The player has entered the goal.</summary>
    Finished,
    BonusFinished,

    /// <summary>Both the goal text and the finish ceremony are over.</summary>
    Result,

    /// <summary>The player is leaving the results.</summary>
    Return,
    End,
}
