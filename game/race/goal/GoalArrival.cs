namespace App;

/// <summary>The player's arrival at the goal: the ceremony, which ends as the driver starts to dance, and the cheer.</summary>
public sealed record GoalArrival(Func<Task> Ceremony, Action Cheer);
