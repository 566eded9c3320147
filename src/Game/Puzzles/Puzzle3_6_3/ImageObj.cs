using Game.Puzzles.Jigsaw;

namespace Game.Puzzles.Puzzle3_6_3;

/// <summary>A piece of jigsaw 3-6-3.</summary>
public sealed class ImageObj : JigsawPiece;
