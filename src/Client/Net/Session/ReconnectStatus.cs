using System.Globalization;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// What the retry view shows, frame by frame: the connection state's name, a count-down while the server asked the
/// login to wait, and the feedback button once the state has not changed for <see cref="FeedbackDelay"/> seconds.
/// </summary>
public sealed class ReconnectStatus
{
    public const float FeedbackDelay = 5f;

    private ConnectionState _shownState = ConnectionState.None;
    private bool _hasShown;
    private float _unchanged;
    private bool _feedbackDue;

    public string StatusText { get; private set; } = string.Empty;

    public string CountdownText { get; private set; } = string.Empty;

    /// <summary>Seconds left of the count-down; 0 when none runs.</summary>
    public float Countdown { get; set; }

    public ConnectionState ShownState => _shownState;

    /// <summary>One frame; true in the frame the state has stood unchanged for <see cref="FeedbackDelay"/> seconds.</summary>
    public bool Update(ConnectionState state, float deltaTime)
    {
        var feedback = false;
        if (!_hasShown || state != _shownState)
        {
            _hasShown = true;
            _shownState = state;
            _unchanged = 0f;
            _feedbackDue = true;
            StatusText = "Status: " + state;
        }
        else if (_feedbackDue)
        {
            _unchanged += deltaTime;
            if (_unchanged >= FeedbackDelay)
            {
                _feedbackDue = false;
                feedback = true;
            }
        }

        if (Countdown > 0f)
        {
            Countdown = MathF.Max(0f, Countdown - deltaTime);
            CountdownText = string.Format(CultureInfo.InvariantCulture, "Please wait {0}s...", (int)MathF.Ceiling(Countdown));
        }
        else
        {
            CountdownText = "Please wait 0s...";
        }

        return feedback;
    }

    /// <summary>Back to the closed view's state.</summary>
    public void Reset()
    {
        _hasShown = false;
        _shownState = ConnectionState.None;
        _unchanged = 0f;
        _feedbackDue = false;
        Countdown = 0f;
    }
}
