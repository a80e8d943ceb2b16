using Numbrick.Data;

namespace Numbrick.App.Procedures;

/// <summary>What a preload item is; decides how it is loaded and whether the boot can go on without it.</summary>
public enum PreloadKind
{
    DataTable,
    Atlas,
    UIForm,
    Entity,
    Dictionary,
    Font,
    StageInfo,
}
