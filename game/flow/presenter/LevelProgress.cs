namespace App;

/// <summary>Where so many points stand in the table of levels.</summary>
public readonly record struct LevelProgress(int Points)
{
    public int Level => Levels.GetLevelByEXP(Points);

    /// <summary>Points beyond the level's threshold. None below the first level's, which need not be 0.</summary>
    public float Earned => MathF.Max(0, Points - Threshold(Level));

    /// <summary>Points from this level to the next. None at the top.</summary>
    public float Span => Threshold(Levels.GetNextLevelByEXP(Points)) - Threshold(Level);

    public float Fraction => Earned == 0 ? 0 : Span == 0 ? 1 : Earned / Span;

    static PlayerLevelDataRepository Levels => PlayerLevelDataRepository.Instance();

    static float Threshold(int level) => Levels.GetLevelExpDataFromLevel(level).EXP;
}
