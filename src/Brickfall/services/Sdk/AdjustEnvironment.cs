/*
 * The names themselves are written as text into AdjustSdk's start record.
 */
namespace Brickfall.Services.Sdk;

public enum AdjustEnvironment
{
    Sandbox,
    Production,
}
