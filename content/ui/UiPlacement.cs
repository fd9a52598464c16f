namespace Content;

/// <summary>Chained onto a widget to name, place and fill it. Positions are canvas units, y up.</summary>
public static class UiPlacement
{
    extension<T>(T widget) where T : Component
    {
        /// <summary>The widget's centre lies at that offset from a point of the parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Placed(anchor, anchor, Anchor.Centre, new(x, y));

        public T At(float x, float y) => widget.At(Anchor.Centre, x, y);

        /// <summary>The widget's own such point lies at the offset from the parent's: corner to corner, edge to edge.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) => widget.Placed(anchor, anchor, anchor, new(x, y));

        /// <summary>Fills the parent but for the margins.</summary>
        public T Stretched(float left, float right, float top, float bottom) =>
            widget.Placed(Vector2.Zero, Vector2.One, Anchor.Centre, new Vector2(left - right, bottom - top) / 2)
                .Sized(-left - right, -top - bottom);

        public T Stretched(float margin = 0) => widget.Stretched(margin, margin, margin, margin);

        public T Sized(float width, float height)
        {
            widget.UiRect.SizeDelta = new(width, height);
            return widget;
        }

        public T Turned(float degrees)
        {
            widget.Object.LocalEuler = new(0, 0, degrees);
            return widget;
        }

        public T Named(string name)
        {
            widget.Object.Name = name;
            return widget;
        }

        public T Hidden()
        {
            widget.Object.Active = false;
            return widget;
        }

        /// <summary>Later children are drawn on top.</summary>
        public T Holding(params IEnumerable<SceneObject> children)
        {
            widget.Object.Holding(children);
            return widget;
        }

        public T With(params ReadOnlySpan<Component> components)
        {
            widget.Object.With(components);
            return widget;
        }

        /// <summary>The parent's row or column leaves the widget where it is put.</summary>
        public T OutOfLayout() => widget.With(new LayoutSize { IsIgnored = true });

        T Placed(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position)
        {
            var rect = widget.UiRect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (min, max, pivot, position);
            return widget;
        }
    }

    extension<T>(T graphic) where T : Graphic
    {
        public T Coloured(Colour colour)
        {
            graphic.Colour = colour;
            return graphic;
        }

        /// <summary>Pictures and lettering let the pointer through unless told this.</summary>
        public T CatchingHits()
        {
            graphic.CatchesHits = true;
            return graphic;
        }
    }

    public static Text Aligned(this Text text, Vector2 alignment)
    {
        text.Alignment = alignment;
        return text;
    }
}
