namespace Numbrick.Engine.Framework.Settings;

/// <summary>Why a write of the settings failed: the kind, the path it concerns and the system's own words.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Path, string Detail)
{
    public override string ToString() => $"{Kind} at '{Path}': {Detail}";
}
