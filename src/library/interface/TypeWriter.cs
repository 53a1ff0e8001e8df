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
    private int _written;
    private Routine? _reveal;

    /// <summary>
    /// Starts afresh with a text, whose first character shows at once. On an object that is hidden, the rest follows
    /// when it is shown.
    /// </summary>
    public void WriteText(string textNew)
    {
        (_textToWrite, _written) = (textNew, 0);
        StopRoutines();
        isWritingText = true;
        textWidget.Text = "";
        if (WriteNext())
            Reveal();
        else
            Finish();
    }

    /// <summary>Shows the whole text at once.</summary>
    public void FinishWriting()
    {
        StopRoutines();
        textWidget.Text = _textToWrite;
        isWritingText = false;
    }

    protected override void OnEnable()
    {
        if (isWritingText && _reveal is not { IsRunning: true })
            Reveal();
    }

    private void Reveal() => _reveal = StartRoutine(TypeWriterEffect());

    /// <summary>Goes on after the character that was written last.</summary>
    private IEnumerable<Wait> TypeWriterEffect()
    {
        var pause = Wait.Seconds(1 / Math.Clamp(charsPerSecond, 1, 9000));
        do
            yield return pause;
        while (WriteNext());
        Finish();
    }

    /// <summary>Whatever else writes to the label in between is kept.</summary>
    private bool WriteNext()
    {
        if (_written >= _textToWrite.Length)
            return false;
        textWidget.Text += _textToWrite[_written++];
        return true;
    }

    private void Finish()
    {
        isWritingText = false;
        onFinished.Raise();
    }
}
