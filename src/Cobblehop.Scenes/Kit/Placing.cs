namespace Cobblehop.Scenes;

/// <summary>The nine points of a rectangle, in rows from the bottom.</summary>
enum Anchor { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }

/// <summary>Says where a widget goes. Each call takes a node or any of its components and gives it back.</summary>
static class Placing
{
    extension<T>(T widget) where T : Entity
    {
        /// <summary>Shifts it from its parent's centre, or from its place in a row or column.</summary>
        public T At(float x, float y) => widget.Changed(rect => rect.AnchoredPosition = new Vector2(x, y));

        /// <summary>Puts that point of it on the same point of its parent, then moves it inwards.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) => widget.Changed(rect =>
        {
            var share = new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = share;
            rect.AnchoredPosition = new Vector2(share.X == 1 ? -x : x, share.Y == 1 ? -y : y);
        });

        public T Sized(float width, float height) => widget.Changed(rect => rect.SizeDelta = new(width, height));

        public T Wide(float width) => widget.Changed(rect => rect.SizeDelta = rect.SizeDelta with { X = width });

        public T Tall(float height) => widget.Changed(rect => rect.SizeDelta = rect.SizeDelta with { Y = height });

        /// <summary>Stretches it over its parent.</summary>
        public T Filling(float margin = 0) => widget.Filling(margin, margin, margin, margin);

        public T Filling(float left, float top, float right, float bottom) => widget.Changed(rect =>
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
            rect.SizeDelta = -new Vector2(left + right, top + bottom);
            rect.AnchoredPosition = new Vector2(left - right, bottom - top) / 2;
        });

        /// <summary>In a row or column, takes the room that the others leave.</summary>
        public T Flexible(float weight = 1) => widget.With(new LayoutElement { Flexible = weight });

        /// <summary>Keeps it out of its parent's row or column, so that it can be placed freely.</summary>
        public T Loose() => widget.With(new LayoutElement { Ignore = true });

        public T Turned(float degrees) => widget.Changed(rect => rect.Node.LocalAngles = new Vector3(0, 0, degrees));

        public T Named(string name) => widget.Changed(rect => rect.Node.Name = name);

        public T Hidden() => widget.Changed(rect => rect.Node.Active = false);

        /// <summary>Adds a component to its node.</summary>
        public T With(Component component) => widget.Changed(rect => rect.Node.Add(component));

        T Changed(Action<UiRect> change)
        {
            change((widget as Node ?? (widget as Component)!.Node).Require<UiRect>());
            return widget;
        }
    }

    extension(Node parent)
    {
        /// <summary>An empty rectangle.</summary>
        public Node Area(string name, float width = 0, float height = 0) =>
            parent.AddChild(name).Add(new UiRect { SizeDelta = new Vector2(width, height) }).Node;

        /// <summary>As large as its children, unless it is stretched.</summary>
        public Node Row(float spacing = Gap.Medium, Alignment across = Alignment.Center) =>
            parent.Area("Row").With(new StackLayout { Spacing = spacing, CrossAlign = across, FitContent = true });

        /// <inheritdoc cref="Row"/>
        public Node Column(float spacing = Gap.Medium, Alignment across = Alignment.Center) => parent.Area("Column")
            .With(new StackLayout { Vertical = true, Spacing = spacing, CrossAlign = across, FitContent = true });

        public Node Grid(int columns, float cellWidth, float cellHeight, float spacing = Gap.Medium) =>
            parent.Area("Grid").With(new GridLayout
            {
                Columns = columns,
                CellSize = new Vector2(cellWidth, cellHeight),
                Spacing = new Vector2(spacing),
                FitContent = true,
            });
    }
}
