/*
 * Runs drag-and-drop level 2; the 2 alone fixes its scene, DandDLevel2, and the next, DandDLevel3.
 */
namespace BrainGames.Games.DragAndDrop;

public sealed class DandDLevelTwoScript() : DragDropLevelScript(2);
