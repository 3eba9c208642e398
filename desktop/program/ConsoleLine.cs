/*
 * Builds a hidden panel of two rows, the prompt above the answer, and edits a command in it.
 * ReadKeys is called once per unpaused frame: characters extend the typed text, while Enter,
 * Backspace and Escape arrive as keys. Text changes go through Show, which keeps the typed string
 * and the prompt in step.
 */
using KeyboardKey = Raylib_cs.KeyboardKey;
using Raylib = Raylib_cs.Raylib;

namespace Millhaven.Desktop;

/// <summary>The line at the top of a development build's window in which commands are typed; ` opens it.</summary>
internal sealed class ConsoleLine
{
    private const char OpeningKey = '`';
    private const float RowHeight = 28;
    private const float Margin = 10;

    private readonly DeveloperConsole _console;
    private readonly SceneObject _panel;
    private readonly Label _prompt;
    private readonly Label _answer;
    private string _typed = "";

    public ConsoleLine(GameEngine engine)
    {
        _console = engine.DeveloperConsole;
        var canvas = UiRect.Create("Developer console");
        canvas.Owner.KeepAcrossScenes();
        canvas.Owner.Add(new Canvas { Order = int.MaxValue });

        var panel = Row(canvas.Child("Panel"), top: 0, height: 2 * RowHeight, margin: 0);
        _panel = panel.Owner;
        _panel.Add(new Image { Color = Color.Black with { A = 0.8f } });
        _prompt = Text(Row(panel.Child("Prompt"), top: 0, RowHeight, Margin), Color.White);
        _answer = Text(Row(panel.Child("Answer"), top: RowHeight, RowHeight, Margin), Color.Hex(0xFFC531));
        _panel.SetActive(false);
    }

    public void ReadKeys()
    {
        // Characters come before keys, so letters typed in the same frame as Enter still belong to
        // the command. The opening key only toggles and never enters the text.
        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
        {
            if (letter == OpeningKey)
                Toggle();
            else if (_panel.IsActive)
                Show(_typed + char.ConvertFromUtf32(letter));
        }

        // The panel is checked again after each key, so once Escape has closed it no further key
        // is acted on.
        for (var key = Raylib.GetKeyPressed(); key != 0 && _panel.IsActive; key = Raylib.GetKeyPressed())
            Press((KeyboardKey)key);
    }

    private static UiRect Row(UiRect rect, float top, float height, float margin)
    {
        // The negative width is what the row lacks of its parent's once AnchorMax reaches the
        // right edge: a margin of 10 takes off 20.
        rect.Pin(new Vector2(0, 1), new Vector2(margin, -top), new Vector2(-2 * margin, height));
        rect.AnchorMax = Vector2.One;
        return rect;
    }

    private static Label Text(UiRect rect, Color color) =>
        rect.Owner.Add(new Label { FontSize = 17, Bold = false, Alignment = TextAlignment.Left, Color = color });

    private void Press(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Enter or KeyboardKey.KpEnter:
                // Must run before Show clears the typed text.
                _answer.Text = _console.Run(_typed);
                Show("");
                break;
            // The guard matters, as cutting the last character off an empty string would throw.
            case KeyboardKey.Backspace when _typed.Length > 0:
                Show(_typed[..^1]);
                break;
            case KeyboardKey.Escape:
                Toggle();
                break;
        }
    }

    /// <summary>
    /// Opening and closing alike discard a half-typed command and replace the last answer with the
    /// one to an empty command.
    /// </summary>
    private void Toggle()
    {
        _panel.SetActive(!_panel.IsActive);
        _answer.Text = _console.Run("");
        Show("");
    }

    private void Show(string typed)
    {
        _typed = typed;
        _prompt.Text = $"> {typed}_";
    }
}
