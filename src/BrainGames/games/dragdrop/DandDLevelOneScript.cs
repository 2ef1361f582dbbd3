/*
 * Runs drag-and-drop level 1, the lowest number LevelInRing.Of accepts; Next opens DandDLevel2.
 */
namespace BrainGames.Games.DragAndDrop;

public sealed class DandDLevelOneScript() : DragDropLevelScript(1);
