using Game.Puzzles.Jigsaw;

namespace Game.Puzzles.Puzzle3_6_2;

/// <summary>A piece of jigsaw 3-6-2.</summary>
public sealed class ImageObj : JigsawPiece;
