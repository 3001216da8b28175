namespace Brickfall.Services.Sdk;

/// <summary>Builds one named parameter of a service call.</summary>
public static class Param
{
    public static KeyValuePair<string, object> Of(string name, object value) => new(name, value);
}
