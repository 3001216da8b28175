namespace System.Runtime.CompilerServices;

// Lets records and init-only setters compile against netstandard2.0.
internal static class IsExternalInit
{
}
