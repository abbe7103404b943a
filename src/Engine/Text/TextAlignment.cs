/*
 * Names how TextLayoutSettings aligns text in its box; zero values mean Left and Top.
 */
namespace Engine.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
