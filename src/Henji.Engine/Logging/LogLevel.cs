/*
 * Severities in rising order; TextLogSink drops levels comparing below its minimum.
 */
namespace Henji.Engine.Logging;

public enum LogLevel
{
    Debug,
    Info,
    Warn,
    Error,
}
