namespace Numbrick.Play.Effects;

/// <summary>Plays the board's sounds by sound id (the sound table's rows); the shell's sound API implements it.</summary>
public interface IBoardSounds
{
    void PlaySound(int soundId);
}
