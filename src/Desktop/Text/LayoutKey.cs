using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Text;

/// <summary>Everything a cached layout depends on.</summary>
internal readonly record struct LayoutKey(
    string Text, float SizePx, float BoxWidth, float BoxHeight, TextAnchor Align, bool Wrap, bool BestFit, float MinSizePx);
