global using Ulvanta.Slots.Kit.Controls;
global using Ulvanta.Slots.Kit.Reels;
global using Ulvanta.Slots.Kit.Wins;
