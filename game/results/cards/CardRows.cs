namespace App;

/// <summary>What is done to a whole row of cards. A row has a fixed number of slots, of which the first few hold offers.</summary>
static class CardRows
{
    extension<TCard>(List<TCard> slots) where TCard : VideoAdButton
    {
        /// <summary>Lays the offers on the first slots, which become <paramref name="active"/>. Any beyond are left out.</summary>
        public void Deal(List<LotteryItemData> offers, List<TCard> active, Action<TCard, LotteryItemData> depict)
        {
            active.Clear();
            foreach (var (card, offer) in slots.Zip(offers))
            {
                card.SetItemData(offer);
                depict(card, offer);
                active.Add(card);
            }
        }

        /// <summary>Unchecks every slot, and leaves only the <paramref name="active"/> ones switched on.</summary>
        public void ResetTo(List<TCard> active)
        {
            foreach (var card in slots)
            {
                card.Unchecked();
                card.Object.Active = active.Contains(card);
            }
        }

        /// <summary>A hidden card is only transparent, so it must also be told to let the pointer through.</summary>
        public void SetUsable(bool usable)
        {
            foreach (var card in slots)
            {
                card.Object.Get<CanvasGroup>().Interactable = usable;
                card.Button.Enabled = usable;
                card.Object.Get<Image>().CatchesHits = usable;
                card.Object.Child(VideoAdButton.AdButtonName).Get<Image>().CatchesHits = usable;
            }
        }

        public bool AreAllObtained() => slots.TrueForAll(static card => card.Exists() && card.Obtained);
    }
}
