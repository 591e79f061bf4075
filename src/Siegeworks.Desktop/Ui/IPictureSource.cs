using Raylib_cs;

namespace Siegeworks.Desktop.Ui;

/// <summary>Supplies the pictures that images name, such as 3D renders of weapons and shells for their cards.</summary>
public interface IPictureSource
{
    bool TryGetPicture(string name, out Texture2D texture);
}
