using Vortelline.LevelTool;

// Level tool: "build [resource root]" writes every designed round; "dump FILE" prints a level file;
// "solve [story [round]]" finds and stores the rounds' solutions; "check [story]" measures every shipped round.
return Commands.Run(args);
