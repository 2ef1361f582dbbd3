/*
 * Runs the last drag-and-drop level; its Next wraps to level 1, since 5 % 5 + 1 = 1.
 */
namespace BrainGames.Games.DragAndDrop;

public sealed class DandDLevelFiveScript() : DragDropLevelScript(5);
