namespace Zelvo.Platform;

/// <summary>How a task ended: with a value, or with a fault, which cancellation also is.</summary>
public readonly record struct Outcome<T>(T? Value, Exception? Fault);
