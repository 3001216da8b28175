/*
 * Builds the scene text for the modal tests: each method fills the single {0} slot of its
 * template, the active flag of the Back child, and ModalWorld registers the results as content
 * under screen and popup names.
 */
namespace Brickfall.Tests.Ui.Modal;

/// <summary>The smallest screen and popup the modal stacks handle, each with its back button (active or not).</summary>
internal static class ModalTemplates
{
    private const string ScreenTemplate = """
        components:
          - RectTransform
          - UiElement
          - UiScreen: { BackButton: !ref Back }
          - ModalUiScreen
        children:
          - name: Back
            active: {0}
            components:
              - RectTransform
              - Image
              - UiElement
              - UiImageButton
          - name: BackArea
            components:
              - BackAreaView
        """;

    private const string PopupTemplate = """
        components:
          - RectTransform
          - CanvasGroup
          - UiElement
          - UiPopup: { BackButton: !ref Back }
          - ModalUiPopup
        children:
          - name: Back
            active: {0}
            components:
              - RectTransform
              - Image
              - UiElement
              - UiImageButton
        """;

    /// <summary>
    /// Replace is used because the text holds other braces, as in { BackButton: !ref Back }, which
    /// string.Format would reject. The lower-case words are written out, as bool.ToString would
    /// give True.
    /// </summary>
    public static string Screen(bool backActive = true) => ScreenTemplate.Replace("{0}", backActive ? "true" : "false", StringComparison.Ordinal);

    public static string Popup(bool backActive = true) => PopupTemplate.Replace("{0}", backActive ? "true" : "false", StringComparison.Ordinal);
}
