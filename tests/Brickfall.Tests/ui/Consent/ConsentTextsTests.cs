/*
 * Checks the texts of the consent views and the settings in four languages, in headless games that
 * start without a stored answer. The first test goes from the question through opting out to the
 * restart screen, and AssertTexts examines each view while it is open. The second opens the
 * opt-out popup once per language and compares the font sizes its labels really use. Collect
 * gathers the visible labels by walking the scene tree.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.SceneGraph;
using Brickfall.Hosting;
using Brickfall.Services.Consent;
using Brickfall.Services.Settings;
using Brickfall.Ui.Controls;

namespace Brickfall.Tests.Ui.Consent;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ConsentTextsTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    [InlineData("French")]
    public void EveryLabelOfTheConsentViewsAndTheSettingsShowsAText(string language)
    {
        using var preferences = new PreferencesFile();
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "DE", Language = language }, PreferencesPath = preferences.FilePath });
        game.RunFrames(60);
        AssertTexts(game, "GdprPopup");
        // The question has to be answered before the menu can appear, and it must be checked
        // before this tap closes it.
        game.TapOn("GdprPopup/Panel/OptInButton");
        game.UntilMenuShown().OpenConsentSettings();
        // The settings screen stays active beneath the popup, so both can be checked from here.
        AssertTexts(game, "SettingsScreen");
        AssertTexts(game, "GdprOptOutPopup");
        game.TapAndSettle("GdprOptOutPopup/Panel/ShareRow/Switch").TapAndSettle("GdprOptOutPopup/Panel/SaveButton");
        AssertTexts(game, "GdprOptOutConfirmationScreen");
        game.TapAndSettle("GdprOptOutConfirmationScreen/ConfirmButton");
        AssertTexts(game, "GdprRestartGame");
        // Shows that the walk really ended in an opt-out and did not merely open the views.
        Assert.Equal((int)GdprConsent.OptOut, game.Platform.Preferences.GetInt(PreferenceKeys.GdprConsent, -1));
    }

    [Fact]
    public void TheOptOutPopupsRowAndDeleteButtonShowTheirTextsAtOneSizeInEveryLanguage()
    {
        var sizes = new List<(string Language, float Share, float Delete)>();
        foreach (var language in new[] { "English", "German", "Spanish", "French" })
        {
            // Each language needs its own empty preferences: an answer stored by the previous pass
            // would keep the question from appearing for the tap below.
            using var preferences = new PreferencesFile();
            using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "DE", Language = language }, PreferencesPath = preferences.FilePath });
            game.RunFrames(60);
            game.TapOn("GdprPopup/Panel/OptInButton");
            game.UntilMenuShown().OpenConsentSettings();
            sizes.Add((language, SizeOf(game, "GdprOptOutPopup/Panel/ShareRow/Label"), SizeOf(game, "GdprOptOutPopup/Panel/DeleteButton/Label")));
        }

        // Both labels are held to the English share label's size, so they must match each other as
        // well as the other languages. The comparison is exact.
        Assert.All(sizes, size => Assert.True(size.Share == sizes[0].Share && size.Delete == sizes[0].Delete,
            $"{size.Language}: share {size.Share}, delete {size.Delete}; English: share {sizes[0].Share}, delete {sizes[0].Delete}"));
    }

    private static float SizeOf(HeadlessGame game, string path)
    {
        var label = game.FindActive(path)!.GetBehaviour<Brickfall.Engine.Ui.Label>()!;
        // Above the smallest size the text fits its rectangle.
        Assert.True(label.FontSizeUsed > label.FontSizeMin, path + " is at its smallest size and may not fit");
        return label.FontSizeUsed;
    }

    private static void AssertTexts(HeadlessGame game, string view)
    {
        var root = game.FindActive(view);
        Assert.NotNull(root);
        var labels = new List<UiLabel>();
        Collect(root, labels);
        // Without this a view with no visible labels would pass, since Assert.All accepts an empty
        // list.
        Assert.NotEmpty(labels);
        Assert.All(labels, label =>
        {
            Assert.False(string.IsNullOrWhiteSpace(label.Text), view + ": a label is empty");
            // A localizable label that still shows its key got no translation. Labels that are not
            // localizable may hold such a text.
            Assert.False(label.IsLocalizable && label.Text == label.LocalizeTextKey, view + ": " + label.LocalizeTextKey + " shows its key");
        });
    }

    private static void Collect(SceneObject node, List<UiLabel> labels)
    {
        // An inactive node ends the walk for its whole subtree, so hidden labels may be empty.
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetBehaviour<UiLabel>() is { } label)
            labels.Add(label);
        // The walk goes on below a label too, so nested labels are also found.
        foreach (var child in node.Children)
            Collect(child, labels);
    }
}
