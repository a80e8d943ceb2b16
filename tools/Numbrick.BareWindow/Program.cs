using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Numbrick.BareWindow;

/// <summary>
/// A window of the game's size that clears to one colour and draws one white square with a sprite batch: the least
/// a MonoGame program does to show a frame, so the recorder has something to hold the game's start against.
/// </summary>
public sealed class BareGame : Game
{
    private readonly GraphicsDeviceManager m_Graphics;
    private SpriteBatch? m_Batch;
    private Texture2D? m_White;

    public BareGame()
    {
        m_Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
        };
        Window.Title = "Bare window";
    }

    public static void Main()
    {
        using var game = new BareGame();
        game.Run();
    }

    protected override void LoadContent()
    {
        m_Batch = new SpriteBatch(GraphicsDevice);
        m_White = new Texture2D(GraphicsDevice, 1, 1);
        m_White.SetData([Color.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(40, 90, 160));
        m_Batch!.Begin();
        m_Batch.Draw(m_White!, new Rectangle(170, 380, 200, 200), Color.White);
        m_Batch.End();
        base.Draw(gameTime);
    }
}
