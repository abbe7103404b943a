// The bottom layers of the game: its plain records and the per-world game state.
global using Game.Foundation.Records;
global using Game.Foundation.State;
