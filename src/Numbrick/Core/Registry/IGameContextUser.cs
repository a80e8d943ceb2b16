namespace Numbrick.Core;

/// <summary>A form or entity logic that is handed the game's context when the form or entity factory makes it, before its first hook.</summary>
public interface IGameContextUser
{
    GameContext Context { set; }
}
