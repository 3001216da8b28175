using Brickfall.Engine.Ui;
using Brickfall.Hosting;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Ads;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SimulatedAdvertTextTests
{
    private const int SkippableLevel = 2;

    [Theory]
    [InlineData("English", "SIMULATED ADVERT", "Reward in ", "Reward earned")]
    [InlineData("German", "SIMULIERTE WERBUNG", "Belohnung in ", "Belohnung erhalten")]
    [InlineData("French", "PUBLICITÉ SIMULÉE", "Récompense dans ", "Récompense obtenue")]
    [InlineData("Spanish", "ANUNCIO SIMULADO", "Recompensa en ", "Recompensa conseguida")]
    public void TheAdvertSpeaksThePlayersLanguageFromItsMarkerToTheEndOfItsCountdown(string language, string marker, string countdown, string earned)
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, SkippableLevel, language: language);
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);

        game.TapOn("BottomUi/SkipButton");
        game.RunUntil(() => game.FindActive("SimulatedAdvert") is not null, maxFrames: 60);
        Assert.Equal(marker, Text(game, "SimulatedAdvert/Marker"));
        var first = Text(game, "SimulatedAdvert/Countdown");
        Assert.StartsWith(countdown, first, StringComparison.Ordinal);
        Assert.EndsWith(" s", first, StringComparison.Ordinal);
        game.RunSeconds(1.5);
        var later = Text(game, "SimulatedAdvert/Countdown");
        Assert.StartsWith(countdown, later, StringComparison.Ordinal);
        Assert.NotEqual(first, later);

        var advert = game.FindActive("SimulatedAdvert")!;
        game.RunUntil(() => !advert.ActiveSelf || Text(game, "SimulatedAdvert/Countdown") == earned, maxFrames: 3000);
        Assert.Equal(earned, advert.Find("Countdown")!.GetBehaviour<Label>()!.Text);
    }

    private static string Text(HeadlessGame game, string path) => game.FindActive(path)!.GetBehaviour<Label>()!.Text;
}
