namespace Device;

/// <summary>Why a file could not be written, told as what the player could do about it.</summary>
public enum WriteProblem
{
    Other,
    NoSpace,
    NoPermission,

    /// <summary>The store has grown past what the game reads back, so it is not written.</summary>
    TooLarge,
}
