namespace Brickfall.Ui;

/// <summary>A toggle listener of a <see cref="UiSwitch"/>.</summary>
public delegate void UiSwitchClickDelegate(UiSwitch uiSwitch);
