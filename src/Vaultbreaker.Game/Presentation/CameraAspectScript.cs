using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Frames the field for any screen shape: at least the given width in world units is always in view, and on screens
/// wider than 9:16 the visible height stays that of 9:16 instead. Framed again whenever the screen changes size.
/// </summary>
public sealed class CameraAspectScript : Component
{
    public const float DefaultWidthInWorldPoints = 7.4f;
    public const float WidestFramedAspect = 0.5625f;
    public static readonly Vector3 HolderPosition = new(0f, 0f, -100f);

    public Camera? camera1;
    public Transform? cameraHolderTransform;
    private float framedWidthInWorldPoints = DefaultWidthInWorldPoints;
    private ScreenInfo framedScreen;

    protected override void Awake()
    {
        camera1 = GetComponent<Camera>();
        cameraHolderTransform = transform.parent;
        SetCameraSettings(DefaultWidthInWorldPoints);
    }

    public void SetCameraSettings(float widthInWorldPoints)
    {
        framedWidthInWorldPoints = widthInWorldPoints;
        framedScreen = gameObject.scene.Screen;
        if (cameraHolderTransform is not null)
            cameraHolderTransform.position = HolderPosition;
        if (camera1 is null)
            return;
        var aspect = camera1.aspect;
        var halfWidth = widthInWorldPoints / 2f;
        camera1.orthographicSize = aspect > WidestFramedAspect ? halfWidth / WidestFramedAspect : halfWidth / aspect;
    }

    // A desktop window can be resized at any moment, so the framing follows the screen's size.
    protected override void LateUpdate()
    {
        var screen = gameObject.scene.Screen;
        if (screen.width != framedScreen.width || screen.height != framedScreen.height)
            SetCameraSettings(framedWidthInWorldPoints);
    }
}
