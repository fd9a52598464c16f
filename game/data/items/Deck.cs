namespace App;

/// <summary>Treats a list of ids as a deck of cards, the top one first.</summary>
static class Deck
{
    /// <summary>Swaps each card with any card at all. That favours some orders, and the odds of the offers include the bias.</summary>
    public static void Shuffle(this List<int> deck)
    {
        for (var i = 0; i < deck.Count; i++)
        {
            var j = Dice.Range(0, deck.Count);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
    }

    /// <summary>
    /// Takes up to <paramref name="count"/> cards off the top. A deck that is too short is dealt out as it lies,
    /// and the rest come from a <paramref name="fresh"/> one that lacks those cards.
    /// </summary>
    public static List<int> Deal(this List<int> deck, int count, bool shuffled, Func<List<int>> fresh)
    {
        List<int> hand = [];
        if (deck.Count < count)
        {
            hand.AddRange(deck);
            deck.Clear();
            deck.AddRange(fresh());
            foreach (var card in hand) deck.Remove(card);
        }
        if (shuffled) deck.Shuffle();
        var taken = Math.Min(count - hand.Count, deck.Count);
        hand.AddRange(deck[..taken]);
        deck.RemoveRange(0, taken);
        return hand;
    }
}
