namespace Swish.Server.Storage;

/// <summary>The store cannot be used at all (its database does not exist, its server cannot be reached): one line says which and why.</summary>
internal sealed class StoreUnavailableException(string message, Exception inner) : Exception(message, inner);
