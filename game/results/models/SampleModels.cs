namespace App;

/// <summary>Makes showpieces of the models that race.</summary>
public static class SampleModels
{
    /// <summary>Starts a wing's or a vehicle's idle motion.</summary>
    public const string SampleTrigger = "Sample";

    extension(SceneObject stand)
    {
        /// <summary>Puts <paramref name="model"/> on the stand, at its own local pose, in place of whatever stood there.</summary>
        public SceneObject Exhibit(SceneObject model)
        {
            stand.ClearExhibit();
            model.SetLayerOfTree(Layer.SAMPLE_MODEL);
            model.SetParent(stand);
            return model;
        }

        public void ClearExhibit()
        {
            foreach (var previous in stand.Children) previous.Destroy();
        }

        public void TurnEndlessly(float secondsPerTurn) =>
            stand.TweenTurnBy(new(0, 360, 0), secondsPerTurn).WithEase(Ease.Linear).Looping();

        /// <summary>A wing in its design, without the trails and the jet's flames, which belong to flight.</summary>
        public SceneObject ExhibitWing(
            KiteWingDesignList.WingDesignData design, Dictionary<GliderItemType, GliderModelTransform> placements)
        {
            var wing = design.Glider.Build();
            GliderModelTransform.For(design.GliderType, placements).Place(wing);
            wing.GetInTree<MeshRenderer>().Material = design.WingDesign;
            foreach (var trail in wing.AllInTree<TrailRenderer>()) trail.Destroy();
            if (design.GliderType == GliderItemType.Jet)
            {
                foreach (var flame in wing.AllInTree<ParticleEmitter>()) flame.Object.Active = false;
            }
            return stand.Exhibit(wing);
        }
    }
}
