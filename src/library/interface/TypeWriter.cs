namespace Yorl;

/// <summary>Reveals a text on a label one character at a time.</summary>
public sealed class TypeWriter : Component
{
    public Label textWidget = null!;
    public float charsPerSecond = 22;
    public bool isWritingText;

    /// <summary>Raised when a text has run to its end, and not when it is cut short.</summary>
    public readonly Signal onFinished = new();

    private string _textToWrite = "";

    /// <summary>Starts afresh with a text, whose first character shows at once.</summary>
    public void WriteText(string textNew)
    {
        _textToWrite = textNew;
        StopRoutines();
        StartRoutine(TypeWriterEffect(textNew));
    }

    /// <summary>Shows the whole text at once.</summary>
    public void FinishWriting()
    {
        StopRoutines();
        textWidget.Text = _textToWrite;
        isWritingText = false;
    }

    private IEnumerable<Wait> TypeWriterEffect(string text)
    {
        isWritingText = true;
        var pause = Wait.Seconds(1 / Math.Clamp(charsPerSecond, 1, 9000));
        textWidget.Text = "";
        foreach (var character in text)
        {
            textWidget.Text += character;
            yield return pause;
        }
        isWritingText = false;
        onFinished.Raise();
    }
}
