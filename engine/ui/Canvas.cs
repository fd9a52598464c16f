namespace Engine;

/// <summary>
/// The root of a tree of UI. On a screen canvas world coordinates are screen pixels. A canvas inside another is part
/// of that one, unless it overrides sorting: then its own order decides both drawing and hits.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Drawn by the cameras, at its pose among the 3D objects, instead of over the screen.</summary>
    public bool IsInWorld { get; set; }

    /// <summary>For a canvas in the world: not drawn for a camera farther away than this, in metres.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    public bool OverridesSorting { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>For a root: how many of its units span the screen's width.</summary>
    public float ReferenceWidth { get; set; } = Screen.Width;

    public Canvas RootCanvas => Object.Parent?.FindInParents<Canvas>()?.RootCanvas ?? this;

    /// <summary>Screen pixels for each unit.</summary>
    public float ScaleFactor => Screen.Width / RootCanvas.ReferenceWidth;

    internal bool SortsItself => OverridesSorting || RootCanvas == this;

    protected override void OnEnabled()
    {
        Canvases.Running.Add(this);
        if (IsInWorld || RootCanvas != this) return;
        UiRect.AnchorMin = UiRect.AnchorMax = UiRect.Pivot = Anchor.Centre;
        UiRect.Size = Screen.Size / ScaleFactor;
        Object.Position = new(Screen.Size / 2, 0);
        Object.LocalScale = new(ScaleFactor);
    }

    protected override void OnDisabled() => Canvases.Running.Remove(this);
}

/// <summary>Fades everything below it, and can shut it off from the pointer. Alpha 0 alone does not stop clicks.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off: the controls below still catch hits, but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through everything below.</summary>
    public bool CatchesHits { get; set; } = true;
}

/// <summary>Cuts everything below it to its own rectangle, for drawing and for hits.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether a graphic on the same object is drawn.</summary>
    public bool ShowsGraphic { get; set; } = true;
}
