namespace Cobblehop.Game.Kestova;

/// <summary>Holds the settings that the rig uses now; the HUD swaps them to change the view.</summary>
public sealed class CameraDataManager
{
    public CameraData? topDownData;
}

/// <summary>The settings of one view.</summary>
public sealed class CameraData
{
    public PositionSet pos = new();
    public OrbitSet orbit = new();

    public sealed class PositionSet
    {
        public Vector3 targetPosOffset = new(0, 3.4f, 0), adjustedTargetPosOffset;
        public float distanceFromTarget = -8, newDistance = -8;

        public bool allowZoom = true;
        public float zoomSmooth = 100, zoomStep = 2;

        /// <summary>The nearest distance, and the farthest.</summary>
        public float maxZoom = -2, minZoom = -15;

        public bool smoothFollow = true;
        public float smooth = 0.05f;
    }

    public sealed class OrbitSet
    {
        public float xRotation = -20, yRotation = -180;
        public bool allowOrbit = true, rotateWithTarget = true;

        /// <summary>The pitch and the yaw drift back to their defaults.</summary>
        public bool alwaysFindXAngle = true, alwaysFindYAngle = true;

        public float defaultXAngle = 10, defaultYAngle;
        public float timeToRevertX = 0.5f, timeToRevertY = 0.5f;
    }
}
