/*
 * Numbers the orientations from 1, so a default value of 0 names neither.
 */
namespace Numbrick.Platform;

public enum Orientation
{
    LANDSCAPE = 1,
    PORTRAIT = 2,
}
