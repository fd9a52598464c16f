/*
 * Empty hooks for the login bonus: awaiting the claim returns at once.
 */
namespace App;

// The daily login bonus.
public sealed partial class GameScenePresenter
{
    void ObserveCanLogIn() { }

    void ObserveLogInBonusCompleted() { }

    Task LogInProcessing(CancellationToken cancellation) => Task.CompletedTask;
}
