using System.Diagnostics.CodeAnalysis;

namespace Chimetown.Game.Foundation;

/// <summary>Which of the screen's two scales a layout follows.</summary>
public enum ASPECT_BASE { USE_WIDTH_SCALE, USE_HEIGHT_SCALE, AUTO, INVERSE_AUTO, NONE }

/// <summary>The editors' helpers for rays, the pointer and screen coordinates.</summary>
public class EngineUtility : MathUtility
{
    const float RayLength = 10000;

    static readonly Vector2 DesignSize = new(1920, 1080);
    static readonly List<Visual> pointed = [];

    public static Vector3 localToWorld(Transform transform, Vector3 local) => transform.ToWorldPoint(local);

    public static Vector3 worldToLocal(Transform transform, Vector3 world) => transform.ToLocalPoint(world);

    public static Vector3 worldToLocalDirection(Transform transform, Vector3 world) => Vector3.TransformNormal(world, transform.InverseMatrix);

    public static bool raycast(Ray ray, [NotNullWhen(true)] out Collider? collider, out Vector3 point, int layer) =>
        raycast(ray, out collider, out point, RayLength, layer);

    /// <summary><paramref name="layer"/> is a mask. Zones are hit too.</summary>
    public static bool raycast(Ray ray, [NotNullWhen(true)] out Collider? collider, out Vector3 point, float maxDistance, int layer)
    {
        (collider, point) = Physics.CastRay(ray, out var hit, maxDistance, layer, zones: true) ? (hit.Collider, hit.Point) : default;
        return collider is not null;
    }

    public static int raycastAll(Ray ray, List<Hit>? results, int layer) => raycastAll(ray, results, RayLength, layer);

    public static int raycastAll(Ray ray, List<Hit>? results, float maxDistance, int layer) =>
        results is null ? 0 : Physics.CastAll(ray.Origin, ray.Direction, results, clampMin(maxDistance, 0), layer, zones: true);

    public static Ray getMainCameraRay(Vector2 screenPos) => getCameraRay(screenPos, Camera.Main!);

    /// <summary>From the near plane, as if the camera filled the screen.</summary>
    public static Ray getCameraRay(Vector2 screenPos, Camera camera)
    {
        var area = camera.PixelArea;
        var pixel = area.Min + screenPos / Screen.Size * area.Size;
        return new Ray(camera.ToWorld(pixel, camera.Near), camera.RayThrough(pixel).Direction);
    }

    public static Vector2 getScreenSize() => Screen.Size;

    /// <summary>The topmost piece of UI at a point that can be seen and does not pass the pointer on.</summary>
    public static SceneObject? getPointerOnUI(Vector2 screenPosition) =>
        Ui.HitAll(screenPosition, pointed).Find(static hit => !isFloatZero(hit.Alpha) && hit.Get<UIEventThroughArea>() is null)?.Owner;

    /// <summary>The screen's size in a canvas's units.</summary>
    public static Vector2 getRootSize(Canvas? canvas) => canvas?.Widget.Size ?? default;

    /// <summary>A screen point in the units of a window or else of the canvas, from its pivot or from its lower-left corner.</summary>
    public static Vector2 screenPosToWindow(Vector2 screenPos, Canvas canvas, Widget? window, bool screenCenterAsZero = true)
    {
        window ??= canvas.Widget;
        return window.FromScreen(screenPos) + (screenCenterAsZero ? default : window.Size / 2);
    }

    public static Vector2 getScreenScale(Vector2 rootSize) => rootSize / DesignSize;

    public static Vector2 adjustScreenScale(Vector2 screenScale, ASPECT_BASE aspectBase = ASPECT_BASE.AUTO) => aspectBase switch
    {
        ASPECT_BASE.USE_WIDTH_SCALE => new Vector2(screenScale.X),
        ASPECT_BASE.USE_HEIGHT_SCALE => new Vector2(screenScale.Y),
        ASPECT_BASE.AUTO => new Vector2(getMin(screenScale.X, screenScale.Y)),
        ASPECT_BASE.INVERSE_AUTO => new Vector2(getMax(screenScale.X, screenScale.Y)),
        _ => screenScale,
    };
}

/// <summary>The base of the model editor's handles: the same library, and two helpers of its own.</summary>
public class VectorUtility : EngineUtility
{
    public static Hit[] raycastAll(Ray ray)
    {
        List<Hit> hits = [];
        raycastAll(ray, hits, Physics.Far, Layers.QueryMask);
        return [.. hits];
    }

    public static void setSceneObjectLayer(SceneObject? obj, int layer) => obj.OrNull()?.SetLayerWithChildren(layer);
}
