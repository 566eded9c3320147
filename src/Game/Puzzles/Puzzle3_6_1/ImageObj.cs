using Game.Puzzles.Jigsaw;

namespace Game.Puzzles.Puzzle3_6_1;

/// <summary>A piece of jigsaw 3-6-1.</summary>
public sealed class ImageObj : JigsawPiece;
