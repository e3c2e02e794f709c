namespace Cobblehop.Game;

// The mouse is the finger and the wheel is the pinch.
public sealed partial class MyUIController
{
    /// <summary>The share by which one notch of the wheel spreads the fingers.</summary>
    const float PinchPerNotch = 0.25f;

    public float amplify = 20;

    /// <summary>The limits of the field of view.</summary>
    public float camSizeMin, camSizeMax;

    public float panSenstive = 2;

    bool drag, isStartPaning;
    Vector2 lastPosition;

    /// <summary>(minX, minZ, maxX, maxZ): panning stays inside.</summary>
    public Vector4 levelBoundary { get; private set; }

    public void CheckLevelBoundary(Pattern pattern) => levelBoundary = pattern.GetLevelBoundary();

    /// <summary>Takes a panned camera back to the character.</summary>
    public void ResetCamTargetPos()
    {
        ReturnTarget(seconds: 1);
        RemoveModeBtnAction(FocusOnPlayer);
    }

    bool FocusOnPlayer()
    {
        ReturnTarget(seconds: 0.5f);
        return true;
    }

    void ReturnTarget(float seconds)
    {
        camTarget.KillTweens();
        if (camTarget.LocalPosition != Vector3.Zero) camTarget.MoveLocalTo(Vector3.Zero, seconds);
    }

    void Navigate()
    {
        if (!SessionManager.main.isPlayGame || Time.Scale == 0)
        {
            drag = false;
            return;
        }

        // A wheel turned over a page or the console scrolls that, not the view.
        if (Input.Wheel != 0 && !Pointer.IsOverUi) Zoom(-Input.Wheel * PinchPerNotch * amplify * mapCamera.FieldOfView);

        if (Input.WasPressed(Key.Pointer)) (drag, isStartPaning) = (!Pointer.IsOverUi, false);
        else if (!Input.IsHeld(Key.Pointer)) drag = false;
        else if (drag) Paning(Input.PointerPosition - lastPosition);
        lastPosition = Input.PointerPosition;
    }

    void Zoom(float z) =>
        mapCamera.FieldOfView = Math.Clamp(mapCamera.FieldOfView + Time.Step * z, camSizeMin, camSizeMax);

    void Paning(Vector2 step)
    {
        if (step == Vector2.Zero || ArrowKeyUp.IsKeyDown) return;
        if (!isStartPaning)
        {
            isStartPaning = true;
            var sprite = MyGameAssistant.main.actionBtnModeSprite2.GetValueOrDefault(ActionBtnMode.CamForcusToPlayer);
            RegistModeBtnAction(FocusOnPlayer, sprite);
            camTarget.KillTweens();
            return;
        }

        var from = camTarget.Position;
        var to = from - camControl.Node.TransformDirection(new Vector3(step, 0)) * (panSenstive * Time.Delta);
        var bounds = levelBoundary;
        camTarget.Position = Vector3.Clamp(to, new(bounds.X, from.Y, bounds.Y), new(bounds.Z, from.Y, bounds.W));
    }
}
