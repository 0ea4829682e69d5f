namespace Chimetown.Workbench;

/// <summary>Ends a verb with a plain message and a non-zero exit code.</summary>
sealed class WorkbenchFailure(string message) : Exception(message);
