/*
 * Checks which log messages WindowLibraryMessages.RefusedContext takes for a refused drawing
 * context: codes 65542, 65543 and 65545 yield the text after "Description: ", the other messages
 * yield null.
 */
using BrainGames.Platform.Raylib;

namespace BrainGames.Tests.Window;

public class WindowLibraryMessagesTests
{
    /// <summary>
    /// The code decides, not the presence of a description: 65544 has the same shape as 65545 yet
    /// gives null. A code that is no number, 6554x, must give null too rather than throw.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "GLX: Failed to create context: GLXBadFBConfig")]
    [InlineData("GLFW: Error: 65542 Description: WGL: The driver does not appear to support OpenGL", "WGL: The driver does not appear to support OpenGL")]
    [InlineData("GLFW: Error: 65545 Description: WGL: Failed to find a suitable pixel format", "WGL: Failed to find a suitable pixel format")]
    // Platform errors can be passing troubles of a window that works: they must not end the game.
    [InlineData("GLFW: Error: 65544 Description: X11: Standard cursor shape unavailable", null)]
    [InlineData("GLFW: Error: 65539 Description: Invalid window hint 0x00000000", null)]
    [InlineData("SYSTEM: Failed to initialize Platform", null)]
    [InlineData("GLFW: Error: 6554x Description: odd", null)]
    public void Only_a_refused_drawing_context_counts_as_a_window_that_cannot_open(string message, string? expected)
    {
        Assert.Equal(expected, WindowLibraryMessages.RefusedContext(message));
    }
}
