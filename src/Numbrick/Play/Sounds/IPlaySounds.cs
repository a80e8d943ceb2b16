namespace Numbrick.Play.Sounds;

/// <summary>Plays the match's sounds by sound id (a row of the sound table); the shell's sound API implements it.</summary>
public interface IPlaySounds
{
    void PlaySound(int soundId);
}
