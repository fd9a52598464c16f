/*
 * Accepts the events for things that a player is offered or gets, each with an id, and does
 * nothing with them: every body is empty, so a call returns at once, sends nothing and ignores the
 * id.
 */
namespace Corvaly;

/// <summary>The analytics that the game reports to.</summary>
public sealed class GFAnalyticsService : Service<GFAnalyticsService>
{
    public void SendEventForGetAvater(int id) { }
    public void SendEventForGetBrumble(int id) { }
    public void SendEventForGetCharacter(int id) { }
    public void SendEventForGetDance(int id) { }
    public void SendEventForGetKite(int id) { }
    public void SendEventForGetLoginBonus(int id) { }
    public void SendEventForGetOtherColorsAvater(int id) { }
    public void SendEventForOfferAvater(int id) { }
    public void SendEventForOfferBrumble(int id) { }
    public void SendEventForOfferCharacter(int id) { }
    public void SendEventForOfferDance(int id) { }
    public void SendEventForOfferKite(int id) { }
}
