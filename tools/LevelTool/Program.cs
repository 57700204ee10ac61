using Vortelline.LevelTool;

// Level tool: "build [resource root]" writes every designed round; "dump FILE" prints a level file;
// "solve [story [round]]" finds and stores the rounds' solutions; "check [story]" measures every shipped round;
// "encode FILE" prints a level file's share code and "decode CODE OUT" writes the level file of one.
return Commands.Run(args);
