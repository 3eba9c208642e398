using Millhaven.Desktop;

using var engine = new GameEngine();
using var window = GameWindow.Open();
while (!window.IsCloseRequested)
{
    engine.Advance(1 / 60f);
    window.Draw(engine);
    window.Present();
}
