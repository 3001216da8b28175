namespace Brickfall.Ui;

/// <summary>A theme: the colours, sprites, fonts, sounds, durations and eases the interface is drawn with.</summary>
public interface IThemeConfig
{
}
