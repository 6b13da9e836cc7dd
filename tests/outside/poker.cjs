// A poker table of its own, sharing no code with the client: the player and one opponent, games that start when the player
// asks, and a ledger in whole paise. Every emit must carry its record as a string that holds the JSON; an object is refused.
// It counts only while a game is being played, and says "trigger" after each change of the game, never after a join.
// It answers the commands of every script here (see scripted.cjs), and these:
//
//   win WHO               the next game to close is won by "me" (the player) or "them"
//   end                   the running game closes at once, with the next winner
//   next FAULT [MS]       the next status request goes wrong, as "next status FAULT [MS]" does elsewhere
//   stall SECONDS         the whole process stops for so long, as a server does that is swapped out or paused
//   state                 {"game", "status", "turn", "ledger", "joins", "refused"}: "joins" counts the joins of each
//                         socket, oldest first; "refused" lists the emits that came as something other than text
const { userId, loginToken, opening, rupees, signedIn, faults, serve } = require("./scripted.cjs");

const Opponent = "900001";
const TurnSeconds = 30;
const ShowSeconds = 8;
const Blind = 500;
const Suits = ["RP", "BL", "RS", "BP"];
const Ranks = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

let ledger = opening;
let them = 4000000;
let lastGame = 0;
let game = null;
const winners = [];
const joins = new Map();
const refused = [];
let clock = null;

function deck() {
  const cards = Suits.flatMap((suit) => Ranks.map((rank) => suit + rank));
  for (let i = cards.length - 1; i > 0; i--) {
    const j = Math.floor(Math.random() * (i + 1));
    [cards[i], cards[j]] = [cards[j], cards[i]];
  }
  return cards;
}

function startGame() {
  if (game && game.status === 1) return;
  const cards = deck();
  game = {
    id: ++lastGame,
    status: 1,
    cards,
    hands: { [userId]: cards.slice(0, 2), [Opponent]: cards.slice(2, 4) },
    middle: cards.slice(4, 9),
    shown: 0,
    bets: { [userId]: Blind, [Opponent]: Blind },
    round: { [userId]: 0, [Opponent]: 0 },
    packed: "",
    turn: userId,
    moves: 0,
    winner: "",
  };
  ledger -= Blind;
  them -= Blind;
  turnTo(userId);
}

const pot = () => game.bets[userId] + game.bets[Opponent];
const owed = (who) => game.round[who === userId ? Opponent : userId] - game.round[who];

function turnTo(who) {
  game.turn = who;
  game.left = TurnSeconds;
  clearInterval(clock);
  clock = setInterval(tick, 1000);
  table.emit("poker_timer", String(game.left));
  trigger();
  if (who === Opponent) setTimeout(() => game && game.turn === Opponent && game.status === 1 && move(Opponent, owed(Opponent) > 0 ? 2 : 1, 0), 1200);
}

function tick() {
  if (!game || game.status !== 1) return clearInterval(clock);
  game.left--;
  table.emit("poker_timer", String(game.left));
  if (game.left <= 0) move(game.turn, 0, 0);
}

function put(who, paise) {
  const have = who === userId ? ledger : them;
  const amount = Math.max(0, Math.min(paise, have));
  if (who === userId) ledger -= amount;
  else them -= amount;
  game.bets[who] += amount;
  game.round[who] += amount;
}

// A move: 0 fold (a turn let run out too), 1 check, 2 call, 3 raise by an amount. The round ends when both have acted and
// nobody owes; after the river the game closes.
function move(who, type, paise) {
  if (type === 0) {
    game.packed = who;
    return close(who === userId ? Opponent : userId);
  }
  if (type === 2) put(who, owed(who));
  if (type === 3) put(who, Math.max(owed(who) + 1, paise));
  game.moves++;
  if (game.moves >= 2 && owed(Opponent) === 0 && owed(userId) === 0) {
    game.moves = 0;
    game.round = { [userId]: 0, [Opponent]: 0 };
    game.shown = game.shown === 0 ? 3 : game.shown + 1;
    if (game.shown > 5) return close(nextWinner());
    return turnTo(userId);
  }
  turnTo(who === userId ? Opponent : userId);
}

function close(winner) {
  clearInterval(clock);
  game.status = 2;
  game.shown = 5;
  game.winner = winner;
  if (winner === userId) ledger += pot();
  else them += pot();
  trigger();
  const closed = game;
  setTimeout(() => game === closed && ((game.status = 0), trigger()), ShowSeconds * 1000);
}

const nextWinner = () => ((winners.shift() ?? (Math.random() < 0.5 ? "me" : "them")) === "them" ? Opponent : userId);

const trigger = () => table.emit("trigger", game ? String(game.id) : "call_status");

function seat(position, id, name, wallet) {
  return { id: String(position), poker_table_id: "1", user_id: id, seat_position: position, role: 0, user_type: "0", name, profile_pic: "", wallet };
}

function gameUser(who) {
  const [card1, card2] = game.hands[who];
  const open = who === userId || game.status === 2;
  return {
    user_id: who,
    role: who === userId ? "2" : "3",
    card1: open ? card1 : "",
    card2: open ? card2 : "",
    packed: game.packed === who ? "1" : "0",
    all_in: "0",
    total_amount: rupees(game.bets[who]),
    name: who === userId ? "Priya" : "Aarav",
  };
}

function status() {
  const playing = game && game.status !== 0;
  return {
    table_users: [seat(1, userId, "Priya", rupees(ledger)), seat(2, Opponent, "Aarav", rupees(them))],
    table_detail: { id: "1", boot_value: rupees(Blind) },
    active_game_id: playing ? game.id : 0,
    game_status: playing ? game.status : 0,
    table_amount: playing ? Math.floor(Math.max(game.round[userId], game.round[Opponent]) / 100) : 0,
    game_users: playing ? [gameUser(Opponent), gameUser(userId)] : [],
    chaal: playing && game.status === 1 ? game.turn : "",
    middle_card: playing ? game.middle.slice(0, game.shown).map((card) => ({ card, round: "1" })) : [],
    game_amount: playing ? rupees(pot()) : "0",
    cards: playing ? [{ card1: game.hands[userId][0], card2: game.hands[userId][1] }] : [],
    check: playing && owed(userId) === 0 ? 1 : 0,
    winner_user_id: playing ? game.winner : "",
    message: "Success",
    code: 200,
  };
}

const table = serve({
  namespace: "/poker",
  routes: { "/api/poker/status": status },
  admits: (fields) => signedIn(fields) && fields.get("poker_table_id") === "1",
  stranger: { code: 403, message: "You are not on this table" },
  commands: {
    win: ([who]) => winners.push(who),
    end: () => game && game.status === 1 && close(nextWinner()),
    next: ([fault, wait]) => faults.add("status", fault, wait),
    stall: ([seconds]) => {
      setTimeout(() => {
        const until = Date.now() + Number(seconds) * 1000;
        while (Date.now() < until);
      }, 0);
    },
    state: () => ({
      game: game ? String(game.id) : "0",
      status: game ? game.status : 0,
      turn: game ? game.turn : "",
      ledger: rupees(ledger),
      joins: [...joins.values()],
      refused,
    }),
  },
});
table.on("connection", (socket) => {
  joins.set(socket.id, 0);

  // The platform reads each argument as text, and a record as the JSON that the text holds.
  const on = (name, handle) => socket.on(name, (argument) => {
    if (typeof argument !== "string") {
      refused.push(name);
      return socket.emit(name, JSON.stringify({ code: 400, message: "Unreadable request" }));
    }
    const record = JSON.parse(argument);
    if (record.user_id !== userId || record.token !== loginToken) return socket.emit(name, JSON.stringify({ code: 401, message: "Please sign in again" }));
    handle(record);
  });

  on("table-users", () => {
    joins.set(socket.id, joins.get(socket.id) + 1);
    socket.emit("table-users", JSON.stringify({ message: "Success", table_data: [seat(1, userId, "Priya", rupees(ledger))], code: 200 }));
  });
  on("start-game", () => {
    const running = game && game.status === 1;
    socket.emit("start-game", JSON.stringify({ message: running ? "The game has started" : "Success", code: running ? 409 : 200 }));
    if (!running) setTimeout(startGame, 300);
  });
  on("chaal", (record) => {
    const fine = game && game.status === 1 && game.turn === userId && String(game.id) === record.game_id && ["1", "2", "3"].includes(record.chaal_type);
    socket.emit("chaal", JSON.stringify(fine ? { code: 200, message: "Success" } : { code: 406, message: "Not your turn" }));
    if (fine) move(userId, Number(record.chaal_type), Math.round(Number(record.amount) * 100));
  });
  on("pack-game", () => {
    const fine = game && game.status === 1;
    socket.emit("pack-game", JSON.stringify(fine ? { code: 200, message: "Success" } : { code: 406, message: "No game" }));
    if (fine) move(userId, 0, 0);
  });
  on("leave-table", () => socket.emit("leave-table", JSON.stringify({ message: "Success", table_data: [], code: 200 })));
});
