namespace Numbrick.Play.Board;

/// <summary>The top bar as the rules engine and the match screen know it: registered while open, its content shown or hidden.</summary>
public interface IPlayerInfoForm
{
    void BgContentShow(bool show);
}
