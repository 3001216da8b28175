namespace Brickfall.Services.Sdk;

/// <summary>An attribution event: its token and callback parameters in the order they were added.</summary>
public sealed class AdjustEvent(string token)
{
    private readonly List<KeyValuePair<string, string>> _callbackParameters = [];

    public string Token { get; } = token;

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _callbackParameters;

    public void AddCallbackParameter(string key, string value) => _callbackParameters.Add(new(key, value));
}
