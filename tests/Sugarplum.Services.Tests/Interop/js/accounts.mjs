// Walks the platform's official JavaScript SDK through the account steps against our server, in emulator mode,
// and prints what it saw as one JSON line for the test to check.
import { initializeApp } from "firebase/app";
import {
  connectAuthEmulator, createUserWithEmailAndPassword, getAuth, signInWithEmailAndPassword, signOut, updateProfile,
} from "firebase/auth";

const [server, email] = process.argv.slice(2);
const app = initializeApp({ apiKey: "interop-key", projectId: "sugarplum", authDomain: "localhost" });
const auth = getAuth(app);
connectAuthEmulator(auth, server, { disableWarnings: true });

const seen = {};
const refusal = async (attempt) => {
  try {
    await attempt();
    return "no error";
  } catch (error) {
    return error.code;
  }
};

const created = await createUserWithEmailAndPassword(auth, email, "candy-cane-42");
seen.createdUid = created.user.uid;
await updateProfile(created.user, { displayName: "Holly" });
seen.nameAfterUpdate = auth.currentUser.displayName;
const firstToken = await created.user.getIdToken();
await signOut(auth);
seen.signedOut = auth.currentUser === null;

const signedIn = await signInWithEmailAndPassword(auth, email, "candy-cane-42");
seen.signedInUid = signedIn.user.uid;
seen.signedInName = signedIn.user.displayName;
// Tokens are stamped to the second; the renewed one is issued in a later second so it differs.
await new Promise((resolve) => setTimeout(resolve, 1100));
const renewed = await signedIn.user.getIdToken(true);
seen.tokenRenewed = renewed !== firstToken && renewed.split(".").length === 3;
const claims = (await signedIn.user.getIdTokenResult()).claims;
seen.claimsUid = claims.user_id;
seen.signInProvider = claims.firebase?.sign_in_provider;
await signOut(auth);

seen.emailInUse = await refusal(() => createUserWithEmailAndPassword(auth, email, "candy-cane-42"));
seen.wrongPassword = await refusal(() => signInWithEmailAndPassword(auth, email, "not-the-password"));
seen.unknownAccount = await refusal(() => signInWithEmailAndPassword(auth, "nobody-" + email, "candy-cane-42"));
seen.weakPassword = await refusal(() => createUserWithEmailAndPassword(auth, "weak-" + email, "five5"));
console.log(JSON.stringify(seen));
process.exit(0);
