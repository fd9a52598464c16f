namespace App;

/// <summary>Pairs a wing's model with the design it is given in as a login prize.</summary>
public sealed class LoginBonusKiteItemData : Component
{
    internal Material material = null!;
    internal Template kite = null!;

    public Material Design => material;
    public Template Kite => kite;
}
