namespace Vantor.Display;

/// <summary>Pictures of the content by name ("Image/UI/common/skill/skill_10001"), as the PNG file's bytes; none when the
/// content has no such picture.</summary>
public interface IPictureSource
{
    byte[]? LoadPicture(string name);
}
