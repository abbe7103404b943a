// The two bottom layers of the game, which every part may use: the plain records the game and the
// server exchange (with their JSON reader and writer), and the per-world game state.
global using Game.Foundation.Records;
global using Game.Foundation.State;
