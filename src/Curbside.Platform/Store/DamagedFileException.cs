namespace Curbside.Platform.Store;

/// <summary>The progress file opened but failed its integrity check.</summary>
internal sealed class DamagedFileException(string message) : Exception(message);
