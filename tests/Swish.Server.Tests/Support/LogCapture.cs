/*
 * Collects formatted log lines from all logger categories into one queue that a test reads through
 * Lines. Each logger the provider creates shares that queue, so lines from different categories
 * stay in the order they were added.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Swish.Server.Tests.Support;

/// <summary>Keeps every line the server logs, with exceptions, so tests can read what was logged.</summary>
public sealed class LogCapture : ILoggerProvider
{
    /// <summary>
    /// Concurrent because requests may log from several threads while a test reads.
    /// </summary>
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, lines);

    public void Dispose()
    {
    }

    private sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// Accepts every level; the minimum level set on the logging builder still filters before
        /// Log is called.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// A null exception adds nothing but the space before it.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} {exception}");
    }
}
