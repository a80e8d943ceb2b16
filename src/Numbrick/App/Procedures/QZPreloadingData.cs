using Numbrick.Data;

namespace Numbrick.App.Procedures;

/// <summary>The templates the boot loads before the first screen.</summary>
public static class QZPreloadingData
{
    /// <summary>Form templates as "module|form".</summary>
    public static readonly IReadOnlyList<string> PreloadingUITemplates = ["Game|GameForm"];

    /// <summary>Entity templates by their path below the asset root.</summary>
    public static readonly IReadOnlyList<string> PreloadingEntitys =
    [
        "Modules/Game/Entities/Bricks/SquareBrick",
        "Modules/Game/Entities/Bricks/TriangleBrick",
        "Modules/Game/Entities/Ball/Ball",
        "Modules/Game/Entities/Ball/DropBall",
        "Modules/Game/Entities/Player/Player",
        "Modules/Game/Entities/Wall/Wall",
    ];
}
