/*
 * Composes a fake game screen from baked atlases and saves it as a PNG. The local Draw looks a
 * sprite up in its atlas manifest and copies its rectangle onto the canvas; everything else is a
 * list of positions. Later calls cover earlier ones, so the background comes first, then the top
 * bar, bricks, balls, death line and props. The brick layout comes from a generator with a
 * constant seed.
 */
using Numbrick.Engine.Assets;
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>
/// A 1080 x 1920 picture of a made-up match built from the baked sprites at their native sizes, to judge how the
/// art reads on the real screen. Written beside the contact sheet; not shipped.
/// </summary>
public static class BoardMockup
{
    public static void Write(string path, IReadOnlyDictionary<string, (SKBitmap Bitmap, AtlasManifest Manifest)> atlases)
    {
        using var bitmap = new SKBitmap(1080, 1920);
        using (var c = new SKCanvas(bitmap))
        {
            // A width or height of 0 means the sprite's own size in that direction.
            void Draw(string atlas, string sprite, float x, float y, float w = 0, float h = 0)
            {
                var (b, m) = atlases[atlas];
                // A sprite missing from the manifest stops the mockup with its name as the
                // message, rather than leaving a hole in the picture.
                var s = m.Sprites.Find(e => e.Name == sprite) ?? throw new InvalidOperationException(sprite);
                using var img = SKImage.FromBitmap(b);
                c.DrawImage(img, new SKRect(s.X, s.Y, s.X + s.W, s.Y + s.H), new SKRect(x, y, x + (w > 0 ? w : s.W), y + (h > 0 ? h : s.H)),
                    new SKSamplingOptions(SKFilterMode.Linear));
            }

            Draw("Game_GameBG", "ui_bg_game", 0, 0, 1080, 1920);
            Draw("Game", "ui_bg_topbar", 20, 40, 1040, 170);
            Draw("Common", "ui_icon_gem", 50, 70);
            Draw("Game", "ui_bg_shengli5jiaoxing02", 380, 45);
            Draw("Game", "ui_bg_shengli5jiaoxing02", 460, 45);
            Draw("Game", "ui_bg_shengli5jiaoxing01", 540, 45);
            Draw("Game", "ui_btn_pause", 930, 70);
            // Eleven brick colours by depth. The index is the row plus a random offset, capped at
            // 10, the last entry.
            int[] colours = [3, 1, 2, 5, 8, 11, 7, 6, 10, 9, 4];
            var random = new BakeRandom(5);
            // Nine columns of 118 take 1062 pixels, so a left margin of 9 leaves 9 on the right of
            // the 1080 as well.
            float left = 9, top = 300;
            for (int row = 0; row < 8; row++)
            {
                for (int col = 0; col < 9; col++)
                {
                    // Leaves some cells empty, and does so before the kind is drawn, so an empty
                    // cell uses no further random numbers.
                    if (random.Chance(0.3)) continue;
                    float x = left + col * 118, y = top + row * 118;
                    // Arms are tried in order, so each bound is cumulative: 0.06 misses the first
                    // and takes the second, which therefore covers a share of 0.03.
                    string name = random.NextDouble() switch
                    {
                        < 0.05 => "ui_icon_youxi_13",
                        < 0.08 => "ui_icon_youxi_16",
                        < 0.11 => "ui_icon_youxi_2",
                        < 0.13 => "ui_icon_yanse_13",
                        < 0.15 => "ui_icon_yanse_12",
                        < 0.22 => $"ui_icon_bange_{colours[Math.Min(10, row + random.Range(0, 3))]}",
                        _ => $"ui_icon_yanse_{colours[Math.Min(10, row + random.Range(0, 3))]}",
                    };
                    Draw("Game_Brick", name, x, y);
                }
            }

            // The dots climb to the left in equal steps, from (520, 1600) to (280, 1180).
            for (int i = 0; i < 7; i++)
                Draw("Game_Ball", "aim_dot", 520 - i * 40, 1600 - i * 70);
            Draw("Game_Ball", "ball_skin_1", 492, 1610, 64, 64);
            Draw("Game_Ball", "ball_skin_10", 700, 1300, 48, 48);
            Draw("Game_Ball", "ball_skin_10", 760, 1240, 48, 48);
            Draw("Game", "ui_bg_deathline", 0, 1680, 1080, 24);
            string[] props = ["ui_icon_prop_retreat", "ui_icon_prop_addball", "ui_icon_prop_lightning", "ui_icon_prop_aimline", "ui_icon_prop_addiron"];
            // Five slots 205 apart, each 180 wide, run from 40 to 860 + 180 = 1040, leaving 40 on
            // both sides.
            for (int i = 0; i < props.Length; i++)
            {
                Draw("Game", "ui_bg_prop", 40 + i * 205, 1730, 180, 160);
                Draw("Game", props[i], 66 + i * 205, 1746);
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
