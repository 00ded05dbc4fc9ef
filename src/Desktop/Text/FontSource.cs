namespace Wraithwatch.Desktop.Text;

/// <summary>A font file and, for a <c>.ttc</c> collection, which face in it to use.</summary>
public readonly record struct FontSource(string Path, int FaceIndex = 0)
{
    public override string ToString() => FaceIndex == 0 ? Path : $"{Path}#{FaceIndex}";
}
