namespace Cobblehop.Game;

/// <summary>
/// Keeps a boss's arena framed as it is fought: the boss stays below the HUD at the top of the screen, which would
/// hide its tells and its flinch, and the character stays in sight; from the top, so does all of the arena. The focus
/// only slides nearer or farther along the view, as little as it must.
/// </summary>
static class BossFraming
{
    /// <summary>Shares of the screen's height kept clear below the HUD and above the bottom edge.</summary>
    const float HudGap = 0.01f, BottomGap = 0.02f;

    /// <summary>What stands on the character's cell, from its floor.</summary>
    const float PlayerHeight = 4.5f;

    /// <summary>The focus that the view would settle on, moved so that the arena shows as it must.</summary>
    public static Vector3 Keep(Vector3 wanted, MyUIController hud, List<LevelTiles> arena)
    {
        if (hud.camControl.dataManager.topDownData is not { } data || BossMonster.main?.Node.Get<Landmark>() is not { } boss)
            return wanted;
        var view = new SettledView(data, hud.mapCamera.FieldOfView, wanted);

        var (low, high) = (float.MinValue, float.MaxValue);
        var (bossMin, bossMax) = boss.Box;
        var (hudTop, hudBottom) = HudLines(view, bossMin, bossMax);
        float hudLine = hudTop - HudGap;
        foreach (var corner in Corners(bossMin, bossMax))
        {
            Bound(corner, hudLine, below: true);
            Bound(corner, hudBottom + HudGap, below: false);
        }

        if (ZorvPlayerController.main?.Node is { IsLive: true } player)
        {
            var feet = player.Position - Vector3.UnitY;
            var half = new Vector3(Landmark.CellSize / 2, 0, Landmark.CellSize / 2);
            foreach (var corner in Corners(feet - half, feet + half + Vector3.UnitY * PlayerHeight))
            {
                Bound(corner, BottomGap, below: false);
                Bound(corner, hudLine, below: true);
            }
        }
        if (hud.isTopView)
        {
            foreach (var tile in arena)
            {
                var top = tile.Node.Position + Vector3.UnitY * 2;
                var half = new Vector3(Landmark.CellSize / 2, 0, Landmark.CellSize / 2);
                foreach (var corner in Corners(top - half, top + half)) Bound(corner, BottomGap, below: false);
            }
        }

        // Where the arena is too deep for the screen, the boss and the bottom edge are missed by as much.
        float slide = low <= high ? Math.Clamp(0, low, high) : (low + high) / 2;
        return wanted + view.Along * slide;

        void Bound(Vector3 point, float line, bool below)
        {
            if (view.SlideTo(point, line) is not var (slide, raises)) return;
            if (raises == below) high = MathF.Min(high, slide);
            else low = MathF.Max(low, slide);
        }
    }

    /// <summary>
    /// As shares of the screen's height, the lowest edge of the HUD at the top and the highest of the HUD at the bottom,
    /// of the parts above and below the boss.
    /// </summary>
    static (float Top, float Bottom) HudLines(SettledView view, Vector3 min, Vector3 max)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var corner in Corners(min, max))
        {
            float x = view.Viewport(corner).X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }

        var (top, bottom) = (1f, 0f);
        var ui = MyGameAssistant.main.UICamera;
        foreach (var landmark in Landmark.All)
        {
            if (landmark.Rect?.WorldBounds is not { } rect) continue;
            Vector3 low = ui.WorldToViewport(new Vector3(rect.Min, 0)), high = ui.WorldToViewport(new Vector3(rect.Max, 0));
            if (low.X >= right || high.X <= left) continue;
            if (low.Y > 0.5f) top = MathF.Min(top, low.Y);
            else if (high.Y < 0.5f) bottom = MathF.Max(bottom, high.Y);
        }
        return (top, bottom);
    }

    static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            yield return new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
        }
    }

    /// <summary>The rig's view once it has caught up with a focus, as <see cref="CameraControl"/> settles.</summary>
    readonly struct SettledView
    {
        readonly Quaternion turn, seeing;
        readonly Vector3 eye;
        readonly float scale, aspect;

        /// <summary>Level and straight ahead on the screen: the way that the focus slides.</summary>
        public Vector3 Along { get; }

        public SettledView(CameraData data, float fieldOfView, Vector3 focus)
        {
            var back = Turn.Euler(data.orbit.defaultXAngle, data.orbit.defaultYAngle, 0).Apply(-Vector3.UnitZ)
                       * data.pos.distanceFromTarget;
            turn = Turn.LookingAlong(-back);
            seeing = Quaternion.Conjugate(turn);
            eye = focus + Vector3.UnitY * data.pos.targetPosOffset.Y + back;
            var ahead = turn.Apply(Vector3.UnitZ);
            Along = Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z));

            var screen = Device.ScreenSize;
            aspect = screen.X / screen.Y;
            scale = 2 * MathF.Tan(float.DegreesToRadians(fieldOfView / 2)) * MathF.Max(1, Camera.WidestAspect / aspect);
        }

        /// <summary>Shares of the screen's width and height, from the bottom left, and the distance in front.</summary>
        public Vector3 Viewport(Vector3 point)
        {
            var local = seeing.Apply(point - eye);
            float height = MathF.Max(local.Z, 1e-3f) * scale;
            return new Vector3(local.X / (height * aspect) + 0.5f, local.Y / height + 0.5f, local.Z);
        }

        /// <summary>
        /// How far the focus slides along the view for the point to show at that height of the screen, and whether
        /// sliding further raises it; nothing for a point that is not in front.
        /// </summary>
        public (float Slide, bool Raises)? SlideTo(Vector3 point, float height)
        {
            var local = seeing.Apply(point - eye);
            if (local.Z <= 0) return null;
            var along = seeing.Apply(Along);
            // The height on the screen is (y - s a.y) / (scale (z - s a.z)) + 1/2 when the focus slides by s.
            float c = (height - 0.5f) * scale, divisor = along.Y - c * along.Z;
            if (MathF.Abs(divisor) < 1e-6f) return null;
            return ((local.Y - c * local.Z) / divisor, along.Z * local.Y - along.Y * local.Z > 0);
        }
    }
}
