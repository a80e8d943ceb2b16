using Numbrick.Engine.Scenes;

namespace Numbrick.Screens;

/// <summary>What the home-screen board previews call on the home background form, registered with the rules engine while open.</summary>
public interface IBGForm
{
    /// <summary>The preview's point label for the entity, made on the first call for the id; never null.</summary>
    SceneObject ShowHPText(int entityId);

    void HideHPText(int entityId);

    /// <summary>Shows the preview launcher's ball count.</summary>
    void ShowBallCount(int count);
}
