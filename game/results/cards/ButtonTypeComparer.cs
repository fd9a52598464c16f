namespace App;

/// <summary>Compares kinds of button by their numbers, for dictionaries keyed by them.</summary>
public sealed class ButtonTypeComparer : IEqualityComparer<ButtonType>
{
    public bool Equals(ButtonType x, ButtonType y) => x == y;

    public int GetHashCode(ButtonType obj) => (int)obj;
}
