namespace App;

/// <summary>Dresses a figure as one of the drivers, in place of what it wore before.</summary>
static class StandIns
{
    extension(CharacterCustom figure)
    {
        /// <summary>Leaves it in exactly the accessories that the player wears.</summary>
        public void Redress()
        {
            figure.RemoveItem();
            figure.SetUpCasePlayer();
        }

        public void DressAsPlayer(MeshRenderer skin)
        {
            skin.Material = BaseAvatarDataManager.Instance().GetBaseAvatar(DriverCustomizeStatusManager.Instance().BaseAvatarId);
            figure.Redress();
        }

        public void DressAsRival(MeshRenderer skin, int npcId)
        {
            if (NPCProfileDataRepository.Instance().GetAvatarSet(npcId).Prototype.Find<AvaterSet>() is not { } outfit) return;
            skin.Material = outfit.Skin;
            figure.RemoveItem();
            figure.SetUpCaseNPC(outfit);
        }
    }
}
