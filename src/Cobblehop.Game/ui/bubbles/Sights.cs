namespace Cobblehop.Game;

/// <summary>A place on the UI canvas that a bubble should leave in sight, and how much it matters.</summary>
/// <param name="IsHud">A part of the HUD, which stays in sight behind the narrow tail of a bubble.</param>
public readonly record struct Sight(Rect Area, float Weight, bool IsHud = false);

/// <summary>What the player needs to see at this moment, as rectangles of the UI canvas.</summary>
public static class Sights
{
    /// <summary>The cells around the player's own, which the next step goes to.</summary>
    const int PlayerReach = 1;

    const float PlayerWeight = 6, AroundWeight = 2, PlayerHeight = 4.5f, GroundHeight = 1, HudWeight = 2;

    /// <summary>A sign speaks of what stands on the cells around it, and those count for more.</summary>
    const float PointedReach = Landmark.CellSize * 1.5f, PointedFactor = 2;

    /// <summary>By <see cref="Concern"/>: losing sight of what hurts costs the most.</summary>
    static readonly float[] Weights = [0.5f, 1, 2, 4];

    /// <param name="about">What a bubble in the level speaks of, where the things that it points at stand.</param>
    public static List<Sight> Now(Vector3? about = null)
    {
        List<Sight> sights = [];
        if (SessionManager.main.OrNull()?.pCtrl?.Node is { IsLive: true } player)
        {
            var feet = player.Position - Vector3.UnitY;
            Add(Cell(feet, PlayerHeight), PlayerWeight);
            for (int x = -PlayerReach; x <= PlayerReach; x++)
                for (int z = -PlayerReach; z <= PlayerReach; z++)
                {
                    if (x != 0 || z != 0) Add(Cell(feet + new Vector3(x, 0, z) * Landmark.CellSize, GroundHeight), AroundWeight);
                }
        }

        foreach (var landmark in Landmark.All)
        {
            if (landmark.Rect is { } rect)
            {
                Add(rect.WorldBounds, HudWeight, isHud: true);
                continue;
            }
            var (min, max) = landmark.Box;
            bool isPointedAt = about is { } point && Vector2.Distance(Flat((min + max) / 2), Flat(point)) <= PointedReach;
            Add(Project(min, max), Weights[(int)landmark.concern] * (isPointedAt ? PointedFactor : 1));
        }
        return sights;

        void Add(Rect? area, float weight, bool isHud = false)
        {
            if (area is { Size: { X: > 0, Y: > 0 } } found) sights.Add(new Sight(found, weight, isHud));
        }
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>A cell of the level, from the floor at that point up to that height.</summary>
    static Rect? Cell(Vector3 floor, float height)
    {
        var half = new Vector3(Landmark.CellSize / 2, 0, Landmark.CellSize / 2);
        return Project(floor - half, floor + half + Vector3.UnitY * height);
    }

    /// <summary>Where a box of the level shows on the UI canvas; nothing when any of it is behind the camera.</summary>
    public static Rect? Project(Vector3 min, Vector3 max)
    {
        var cameras = MyGameAssistant.main;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
            var viewport = cameras.PlatformCamera.WorldToViewport(point);
            if (viewport.Z <= 0) return null;
            var onCanvas = cameras.UICamera.ViewportToWorld(viewport with { Z = 0 }).AsVector2();
            (low, high) = (Vector2.Min(low, onCanvas), Vector2.Max(high, onCanvas));
        }
        return new Rect(low, high - low);
    }

    /// <summary>The whole screen, on the UI canvas.</summary>
    public static Rect Screen
    {
        get
        {
            var camera = MyGameAssistant.main.UICamera;
            var low = camera.ViewportToWorld(Vector3.Zero).AsVector2();
            return new Rect(low, camera.ViewportToWorld(new Vector3(1, 1, 0)).AsVector2() - low);
        }
    }
}
