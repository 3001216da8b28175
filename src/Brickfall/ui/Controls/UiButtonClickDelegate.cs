namespace Brickfall.Ui;

/// <summary>A click listener of a <see cref="UiButton"/>.</summary>
public delegate void UiButtonClickDelegate(UiButton button);
