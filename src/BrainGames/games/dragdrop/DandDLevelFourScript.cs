/*
 * Runs drag-and-drop level 4 through the base class; Next stores 5 and opens DandDLevel5.
 */
namespace BrainGames.Games.DragAndDrop;

public sealed class DandDLevelFourScript() : DragDropLevelScript(4);
