/*
 * Bridges the .NET logging interfaces to the engine's log. The provider makes one logger per
 * category, each with its own lowest level, and a line that passes that level is formatted and
 * handed to EngineLog. The provider holds nothing that needs releasing, so Dispose is empty.
 */
using FruitMerge.Engine.Logging;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Hosting;

/// <summary>Sends the server's log lines to the engine's log, so an embedded server's lines reach the game's sinks and masking.</summary>
public sealed class EngineLogProvider(LogLevel minimum) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new EngineLogger(categoryName, minimum);

    public void Dispose()
    {
    }

    private sealed class EngineLogger(string category, LogLevel minimum) : ILogger
    {
        // the framework's own lines matter only when something is wrong
        private readonly LogLevel _minimum = category.StartsWith("Microsoft.", StringComparison.Ordinal) ? LogLevel.Warning : minimum;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// None has the highest numeric value of the levels, so the comparison alone would let it
        /// through.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= _minimum;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            var text = formatter(state, exception);
            // A line with an exception goes out as an exception whatever its level, and returns
            // here so that it is not written a second time below.
            if (exception is not null)
            {
                EngineLog.Exception(exception, text);
                return;
            }

            // Six levels fold into three kinds: Critical and Error become Error, while
            // Information, Debug and Trace become Log.
            var kind = logLevel switch
            {
                >= LogLevel.Error => LogKind.Error,
                LogLevel.Warning => LogKind.Warning,
                _ => LogKind.Log,
            };
            EngineLog.Write(kind, text, capture: false);
        }
    }
}
