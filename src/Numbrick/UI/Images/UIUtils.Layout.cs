using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Small layout helpers: particle sorting under a canvas and the screen rectangle of a UI element.</summary>
public static partial class UIUtils
{
    /// <summary>Every particle emitter under <paramref name="target"/>, hidden ones included, draws at <paramref name="targerOrder"/> + <paramref name="zOrder"/>.</summary>
    public static void SetParticleOrder(SceneObject target, int targerOrder, int zOrder)
    {
        ArgumentNullException.ThrowIfNull(target);
        var emitters = new List<ParticleEmitter>();
        target.GetComponentsInChildren(emitters, includeInactive: true);
        for (int i = 0; i < emitters.Count; i++) emitters[i].SortingOrder = targerOrder + zOrder;
    }

    /// <summary>As above, above the sorting order of the nearest canvas at or above <paramref name="transform"/>.</summary>
    public static void SetParticleOrder(Transform transform, SceneObject target, int zOrder)
    {
        ArgumentNullException.ThrowIfNull(transform);
        int order = transform.SceneObject.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
        SetParticleOrder(target, order, zOrder);
    }

    /// <summary>The screen rectangle from the element's bottom-left world corner to its top-right one, through <paramref name="camera"/>.</summary>
    public static Rect GetScreenCoordinates(RectTransform element, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(element);
        ArgumentNullException.ThrowIfNull(camera);
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        Vector3 bottomLeft = camera.WorldToScreenPoint(corners[0]);
        Vector3 topRight = camera.WorldToScreenPoint(corners[2]);
        return new Rect(bottomLeft.X, bottomLeft.Y, topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
    }
}
