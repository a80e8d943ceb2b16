using Numbrick.Play.Props;

namespace Numbrick.Screens.Guides;

/// <summary>The prop guide popup's parts by path, shared by its template and its look-ups.</summary>
public static class PropGuideFormPaths
{
    public const string CloseBtn = "Content/CloseBtn";
    public const string Title = "Content/Title";
    public const string Desc = "Content/Desc";
    public const string CloseTitle = "Content/CloseTitle";

    /// <summary>The bomb illustration's three particle effects, under its node.</summary>
    public static readonly string[] BombParticles = { "Brick1/eff_suipian_3/lizi", "Brick2/eff_suipian_0/lizi", "Brick3/eff_suipian_3/lizi" };

    /// <summary>The illustration node of each prop or brick topic.</summary>
    public static readonly (PropId Prop, string Path)[] Nodes =
    {
        (PropId.Lightning, "Content/LightningNode"),
        (PropId.AddBall, "Content/AddBallNode"),
        (PropId.MapAddBall, "Content/MapAddBallNode"),
        (PropId.MapLaser, "Content/MapLaserNode"),
        (PropId.MapRise, "Content/MapRiseNode"),
        (PropId.MapBomb, "Content/MapBombNode"),
        (PropId.AimLine, "Content/AimNode"),
        (PropId.AddIron, "Content/IrcoNode"),
        (PropId.AddMapLaser, "Content/AddMapLaserNode"),
    };
}
